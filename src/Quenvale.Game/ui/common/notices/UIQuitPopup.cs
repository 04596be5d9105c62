/*
 * Stacks pooled banners for the ads, or shows the empty node when none could be placed. The exit
 * button runs the opener's callback and then ends the app, while escape only closes the popup.
 */
namespace Quenvale;

/// <summary>An exit question with ad banners. Its opener creates the pool of <see cref="UIQuitBanner"/>.</summary>
public class UIQuitPopup : SLayer
{
    private const float kCELL_SY = 275;
    private const float kCELL_HEIGHT = 220;

    private readonly List<UIQuitBanner> m_List = [];
    private ScrollView m_ScrollView = null!;
    private Node m_RootOfEmpty = null!;
    private Action? m_QuitCallback;

    public void UpdateUI(List<BaseAdData> list, Action? quitCallback)
    {
        m_QuitCallback = quitCallback;
        foreach (var data in list)
        {
            // Without a banner from the pool, the remaining ads are left out.
            if (PoolManager.Instance.Pop<UIQuitBanner>(m_ScrollView.Node) is not { } banner)
                break;
            banner.UpdateUI(data);
            // Count is read before the banner is added, so the first three sit at 275, 55 and
            // -165.
            banner.Node.Position = new Vector2(0, kCELL_SY - kCELL_HEIGHT * m_List.Count);
            m_List.Add(banner);
        }
        m_RootOfEmpty.SetActive(m_List.Count == 0);
    }

    public void OnTouchExit()
    {
        m_QuitCallback?.Invoke();
        UtilManager.Instance.KillApp();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        m_QuitCallback = null;
        m_List.DisposeSlots();
        base.DisposeObject();
    }
}
