/*
 * Finds episodes, choices and endings by scanning three lists. An ending shares its INDEX with an
 * episode, and it is the episode that tells which character the ending belongs to. The lists are
 * filled by separate readers, so a lookup that joins endings to episodes is complete only after
 * both have run.
 */
namespace Quenvale;

// Episodes, choices and endings.
public sealed partial class TableManager
{
    public List<DirectionSeqData> GetDirectionData() => m_ListOfStoryData;

    public DirectionSeqData? GetDirectionData(int index) => m_ListOfStoryData.Find(episode => episode.INDEX == index);

    public DirectionSeqData? GetDirectionData(string storyName) =>
        m_ListOfStoryData.Find(episode => episode.DIRECTION_FILE == storyName);

    public List<DirectionSeqData> GetDirectionDataList(kCHARACTER charCode) =>
        m_ListOfStoryData.FindAll(episode => episode.START_CHARACTER == (int)charCode);

    public List<DirectionSeqData> GetDirectionDataList(DirectionSeqData.kTYPE type) =>
        m_ListOfStoryData.FindAll(episode => episode.TYPE == type);

    public List<DirectionSeqData> GetDirectionDataList(kCHARACTER charCode, DirectionSeqData.kTYPE type) =>
        GetDirectionDataList(charCode).FindAll(episode => episode.TYPE == type);

    public int GetStoryCount(DirectionSeqData.kTYPE type) => m_ListOfStoryData.Count(episode => episode.TYPE == type);

    /// <summary>
    /// Adds up the count of each declared kTYPE, so 3 rows of one type and 2 of another give 5. A
    /// row whose TYPE has no enum member is left out, which is how this can differ from the length
    /// of the list.
    /// </summary>
    public int GetStoryCount() => Enum.GetValues<DirectionSeqData.kTYPE>().Sum(GetStoryCount);

    public int GetEndingStoryCount() =>
        GetStoryCount(DirectionSeqData.kTYPE.NormalEnding) + GetStoryCount(DirectionSeqData.kTYPE.DeadEnding);

    public List<VNSelectData> GetSelectListData() => m_ListOfSelectData;

    public List<VNSelectData> GetSelectListData(int groupCode) =>
        m_ListOfSelectData.FindAll(choice => choice.GROUP_CODE == groupCode);

    public List<VNSelectData> GetSelectListDataByCharCode(int charCode) =>
        m_ListOfSelectData.FindAll(choice => choice.CHAR_CODE == charCode);

    public VNSelectData? GetSelectData(int selectIndex) =>
        m_ListOfSelectData.Find(choice => choice.SELECT_INDEX == selectIndex);

    public EndingData? GetEndingData(int seqDataIndex) =>
        m_ListOfEndingData.Find(ending => ending.INDEX == seqDataIndex);

    public int GetEndingNumberData(int seqDataIndex) => GetEndingData(seqDataIndex)?.NUMBER ?? 0;

    /// <summary>
    /// Looks up the episode with the ending's INDEX and compares its START_CHARACTER. An ending
    /// without an episode compares null with a number, which is false, so it is dropped even for
    /// characterIndex 0.
    /// </summary>
    public List<EndingData> GetEndingDataByCharacter(int characterIndex) =>
        m_ListOfEndingData.FindAll(ending => GetDirectionData(ending.INDEX)?.START_CHARACTER == characterIndex);
}
