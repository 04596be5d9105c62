namespace Quenvale;

/// <summary>The link to the designers' sheets belongs to their tools; in the game it and its records hold nothing.</summary>
public class GoogleSheetManager : SingletonGameObject<GoogleSheetManager>;

/// <inheritdoc cref="GoogleSheetManager"/>
public class GoogleSheetSetting;

/// <inheritdoc cref="GoogleSheetManager"/>
public class GoogleSheetData;

/// <inheritdoc cref="GoogleSheetManager"/>
public class GoogleSheetKeyData;

/// <inheritdoc cref="GoogleSheetManager"/>
public class SheetSettingData;
