/*
 * Empties one list of the local user data when a reply carries a known reset code, and ignores
 * other codes.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// The resets of the debug panel: the only section that clears whole lists.
public sealed partial class DataManager
{
    public void ParseToCheat(JsonNode? node)
    {
        // Anything but a number resets nothing.
        if (!node.IsNumber())
            return;

        switch (node.AsInt())
        {
            case Constants.kCHEAT_TYPE_ITEM_RESET:
                m_UserData.ITEM.Clear();
                // Sent after the clearing, so that the top bar counts the currencies from the
                // emptied list.
                GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateAssets);
                GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateCash);
                GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateCoin);
                break;
            case Constants.kCHEAT_TYPE_SELECT_RESET:
                m_UserData.SELECT.Clear();
                break;
            case Constants.kCHEAT_TYPE_STORY_RESET:
                m_UserData.STORY.Clear();
                break;
        }
    }
}
