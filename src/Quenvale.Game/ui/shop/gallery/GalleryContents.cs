/*
 * Answers, from the data tables and the player's data, which endings and episodes a character has
 * and whether anything in them is waiting. Nothing is cached here: each call asks the managers
 * again. The per-tab HasNews picks the test, a claimable reward for two tabs and an unstarted
 * episode for the third, and the per-character one combines them.
 */
namespace Quenvale;

/// <summary>What the gallery holds for a character, and which of it is new.</summary>
public static class GalleryContents
{
    private static DataManager Data => DataManager.Instance;
    private static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// A deferred query: the filter and the sort run when the caller enumerates it. Rows whose
    /// number or cut-scene index is 0 are left out.
    /// </summary>
    public static IEnumerable<EndingData> GetEndings(kCHARACTER character) =>
        Tables
            .GetEndingDataByCharacter((int)character)
            .Where(ending => ending.NUMBER != 0 && ending.CUTSCENE_INDEX != 0)
            .OrderBy(ending => ending.NUMBER);

    /// <summary>The interviews, then the side stories.</summary>
    public static List<DirectionSeqData> GetEpisodes(kCHARACTER character) =>
        [
            .. Tables.GetDirectionDataList(character, DirectionSeqData.kTYPE.Interview),
            .. Tables.GetDirectionDataList(character, DirectionSeqData.kTYPE.SubStory),
        ];

    /// <summary>Open, but never started.</summary>
    public static bool IsNew(DirectionSeqData episode) =>
        episode.GetIsValidCondition() && Data.GetDirecitonData(episode.INDEX) == null;

    public static bool HasNews(UIGalleryScene.kTYPE tab, kCHARACTER character) =>
        tab switch
        {
            UIGalleryScene.kTYPE.Profile => HasReward(ItemData.kILLUST_TYPE.Ending, character),
            UIGalleryScene.kTYPE.Story => HasReward(ItemData.kILLUST_TYPE.Normal, character),
            _ => GetEpisodes(character).Exists(IsNew),
        };

    /// <summary>
    /// Stops at the first tab with news, so the later ones may not be looked at.
    /// </summary>
    public static bool HasNews(kCHARACTER character) =>
        Enum.GetValues<UIGalleryScene.kTYPE>().Any(tab => HasNews(tab, character));

    private static bool HasReward(ItemData.kILLUST_TYPE type, kCHARACTER character) =>
        Tables.GetItemData(type, character).Exists(Data.IsCanRewardCollection);
}
