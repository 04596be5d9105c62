/*
 * Reads the help, tutorial and notice lists that ServerBundleReaders replaces one by one; before
 * that they are empty and the single-row lookups give null.
 */
namespace Quenvale;

// Help pages, the tutorial and one-time notices.
public sealed partial class TableManager
{
    public HelpData? GetHelpData(HelpData.kTYPE type) => m_ListOfHelpData.Find(help => help.TYPE == type);

    public List<TutorialData> GetTutorialDatas() => m_ListOfTutorialData;

    public PopupInfoData? GetPopupInfoData(int index) => m_ListOfPopupInfoData.Find(info => info.INDEX == index);

    /// <summary>
    /// Where two notices carry the same level, the first in the list hides the other.
    /// </summary>
    public PopupInfoData? GetPopupInfoDataByLevel(int lv) => m_ListOfPopupInfoData.Find(info => info.IF_LV == lv);

    public PopupInfoData? GetPopupSelectGroupData(int selectGroup) =>
        m_ListOfPopupInfoData.Find(info => info.IF_SELECT_GROUP == selectGroup);
}
