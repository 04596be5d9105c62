namespace Quenvale.Engine;

/// <summary>
/// Has the widgets of its node and of every node below it drawn from one picture of them, made again after any of
/// them changes. For a group of small widgets that seldom change, each of which would otherwise be a draw of its own
/// every frame. While they change or move they are drawn one by one, as without it.
/// </summary>
public sealed class StillPicture : Component;
