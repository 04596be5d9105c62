/*
 * Builds one pooled slot for each picture name and turns the carousel every two seconds. A turn
 * only asks the carousel to centre a slot; its Centered event then calls ShowPage, which records
 * the page that the next turn counts from. Arrows and drags restart the timer. The skip node stays
 * hidden until UIBundle reports that loading is complete.
 */
using System.Collections;

namespace Quenvale;

/// <summary>Built-in pictures that turn by themselves while the bundles arrive.</summary>
public sealed class UILoadingCutScene : SLayer
{
    public enum kNOTIFY
    {
        UpdateLoadingComplete = 0,
    }

    private static readonly Wait kPAGE_TIME = Wait.Seconds(2);

    private readonly List<UILoadingCutSceneSlot> m_ListOfSlot = [];

    private Node m_RootOfSkip = null!;
    private List<string> m_ListOfName = [];
    private Label m_LabelOfPage = null!;
    private Grid m_GridOfSlot = null!;
    private Carousel m_CenterOn = null!;

    private int m_CurrentPage;
    private Routine? m_Coroutine;

    public override void Initialization()
    {
        base.Initialization();
        CreateSlots();
        ShowPage(0);
        m_CenterOn.Centered += page => ShowPage(page.Get<UILoadingCutSceneSlot>()!.Page);

        // A page that turned by itself under a finger would leave it; a drag waits as a touch on the arrows does.
        m_CenterOn.DragStarted += () => StopRoutine(m_Coroutine);
        m_CenterOn.DragEnded += RestartTimer;
        RestartTimer();
        m_RootOfSkip.SetActive(false);
    }

    public override void DisposeObject()
    {
        StopRoutine(m_Coroutine);
        GameManager.Instance.DisposeObjectList(m_ListOfSlot);
        base.DisposeObject();
        World.ReleaseUnusedAssets();
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.UpdateLoadingComplete)
            m_RootOfSkip.SetActive(true);
    }

    public void OnTouchRight() => TurnByHand(1);

    public void OnTouchLeft() => TurnByHand(-1);

    public void OnTouchExit()
    {
        SoundManager.Instance.PlayEffect(kSFX.BUTTON);
        // Once UpdateLoadingComplete has come, UIBundle is in its Complete state, so closing it
        // also notifies the title.
        GameManager.Instance.Pop<UIBundle>();
        GameManager.Instance.Pop<UILoadingCutScene>();
    }

    private void CreateSlots()
    {
        PoolManager.Instance.Create<UILoadingCutSceneSlot>(Constants.kPREFAB_UI_COMMON_LOADING_CUTSCENE_SLOT, 1);
        foreach (var name in m_ListOfName)
        {
            // A name that gets no slot is left out. Pages are numbered by slots made so far, so a
            // slot's page always equals its index in the list, as UpdateNextUI needs.
            if (PoolManager.Instance.Pop<UILoadingCutSceneSlot>(m_GridOfSlot.Node) is not { } slot)
                continue;

            slot.UpdateUI(name, m_ListOfSlot.Count);
            slot.Show();
            m_ListOfSlot.Add(slot);
        }
        m_GridOfSlot.Reposition();
    }

    private void ShowPage(int page)
    {
        m_CurrentPage = page;
        m_LabelOfPage.Text = $"{page + 1}/{m_ListOfSlot.Count}";
    }

    private void TurnByHand(int pages)
    {
        SoundManager.Instance.PlayEffect(kSFX.BUTTON);
        // Gives the page chosen by hand its full two seconds.
        RestartTimer();
        UpdateNextUI(pages);
    }

    private void RestartTimer()
    {
        // Without this stop, the earlier routine would keep turning pages beside the new one.
        StopRoutine(m_Coroutine);
        m_Coroutine = StartRoutine(StartDirection());
    }

    private IEnumerator StartDirection()
    {
        while (true)
        {
            yield return kPAGE_TIME;
            UpdateNextUI(1);
        }
    }

    private void UpdateNextUI(int pages)
    {
        var count = m_ListOfSlot.Count;
        // Adding count keeps the index from going negative: of 5 pages, left from page 0 gives (0
        // - 1 + 5) % 5 = 4, and right from page 4 gives 0. An empty list would divide by zero.
        if (count > 0)
            m_CenterOn.CenterOn(m_ListOfSlot[(m_CurrentPage + pages + count) % count].Node);
    }
}
