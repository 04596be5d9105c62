namespace Quenvale;

/// <summary>A row of the HELP table: the help pages of one screen.</summary>
public class HelpData
{
    public enum kTYPE
    {
        Vote = 1,
        Route = 2,
        UserInfo = 3,
        RandomBox = 4,
        Bag = 5,
        NotRequireItem = 6,
    }

    public kTYPE TYPE;
    public List<HelpPageData> PAGE = [];

    public int GetMaxPage() => PAGE.Count;

    public HelpPageData? GetFirstData() => GetPageData(1);

    /// <summary>Pages count from 1.</summary>
    public HelpPageData? GetPageData(int page) => PAGE.ElementAtOrDefault(page - 1);
}
