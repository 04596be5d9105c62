namespace Quenvale;

/// <summary>A row of the ENDING table.</summary>
public class EndingData
{
    /// <summary>The story index of the ending's episode.</summary>
    public int INDEX;
    public int NUMBER;
    public string TITLE_KR = "";
    public string TITLE_EN = "";
    public string AFTER_KR = "";
    public string AFTER_EN = "";

    /// <summary>The item code of its cut-scene; 0 for none.</summary>
    public int CUTSCENE_INDEX;

    // What becomes of the cast: each entry's CODE is a character.
    public List<ItemQtyData> SURVIVE = [];
    public List<ItemQtyData> DEAD = [];
    public List<ItemQtyData> MISSING = [];

    public string TitleScript
    {
        get => LanguageColumn.Of(ref TITLE_KR, ref TITLE_EN);
        set => LanguageColumn.Of(ref TITLE_KR, ref TITLE_EN) = value;
    }

    public string AfterScript
    {
        get => LanguageColumn.Of(ref AFTER_KR, ref AFTER_EN);
        set => LanguageColumn.Of(ref AFTER_KR, ref AFTER_EN) = value;
    }

    public List<int> GetSurvivorList() => GetCodes(SURVIVE);

    public List<int> GetDeadList() => GetCodes(DEAD);

    public List<int> GetMissingList() => GetCodes(MISSING);

    private static List<int> GetCodes(List<ItemQtyData> entries) => entries.ConvertAll(entry => entry.CODE);
}
