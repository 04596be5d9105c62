using System.Text.Json.Nodes;

namespace Quenvale;

// The one-time notices that tell the player what a new level has unlocked.
public sealed partial class DataManager
{
    public void ParseToPopupInfo(JsonNode? node) => m_UserData.POPUP_INFO.MergeKeys(node);

    /// <summary>Whether the notice has been shown before.</summary>
    public bool HasPoupInfo(int index) => m_UserData.POPUP_INFO.Contains(index);

    /// <summary>
    /// Shows the level's notice, if it has a new one, once the server has recorded it, or may have done so unheard.
    /// </summary>
    public void UpdatePopupInfo(int level) => UpdatePopupInfo(Tables.GetPopupInfoDataByLevel(level));

    /// <summary>The same for any notice, such as that of a choice group.</summary>
    public void UpdatePopupInfo(PopupInfoData? info)
    {
        if (info != null && !HasPoupInfo(info.INDEX))
            NetworkManager.Instance.ReqPopupInfo(info.INDEX, () => ShowPopupInfo(info));
    }

    private static void ShowPopupInfo(PopupInfoData info)
    {
        // An episode whose end brought the level is already fading out, and can no longer be left.
        var story = StoryManager.Instance;
        if (story.IsPlay() && story.GetCurrentDirectionData() != null)
            OfferToLeaveStory(info.STRING_STORY);
        else
            CustomPopupManager.Instance.ShowPopup(info.STRING_LOBBY, isDontEscapeEvent: true);
    }

    private static void OfferToLeaveStory(int textCode)
    {
        UIStoryDonation.HideSpine();
        CustomPopupManager.Instance.ShowYesNoPopup(
            textCode,
            title: null,
            UIStoryOption.Leave,
            UIStoryDonation.ShowSpine
        );
    }
}
