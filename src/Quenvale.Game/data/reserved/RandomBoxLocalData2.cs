namespace Quenvale;

/// <summary>The device's own random-box state, which is empty: the server keeps all of it.</summary>
public class RandomBoxLocalData2;
