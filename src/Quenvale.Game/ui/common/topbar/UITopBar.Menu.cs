/*
 * Opens and closes the drop-down menu, answers its buttons and sets the red dots. The menu button
 * and the back key both run OnTouchMenu, and each change goes through SetMenuOpen, which keeps the
 * open flag, the back key, the overlay and the slide in step. m_Slide is the latest slide, kept so
 * that the next one can stop it.
 */
using System.Collections;

namespace Quenvale;

// The drop-down menu and its red dots. The bar takes the back key only while the menu is open.
public partial class UITopBar
{
    private const int kTEXT_NO_EVENT = 5022;
    private const float kMENU_MOVINGTIME = 2;
    private static readonly Vector2 kMENU_CLOSE_POS = new(0, 35);
    private static readonly Vector2 kMENU_OPEN_POS = new(0, -329);

    private Node m_RootOfDropdownMenu = null!;
    private Node m_RootOfOverGround = null!;
    private Node m_RootOfMenuButton = null!;
    private Node m_RootOfMailRedDot = null!;
    private Node m_RootOfEventRedDot = null!;
    private Node m_RootOfMenuButtonRedDot = null!;
    private bool m_IsOpenMenu;
    private Routine? m_Slide;

    /// <summary>
    /// While one of these screens is active, the menu button and the back key do nothing. The
    /// CloseMenu notification does not ask this and closes the menu regardless.
    /// </summary>
    private static bool IsMenuBlocked =>
        Game.IsActive<UIRandomBoxPopup>()
        || Game.IsActive<UIMissionChangePopup>()
        || Game.IsActive<UIRandomBoxResultPopup>()
        || Game.IsActive<UIAwardDailyPopup>()
        || Game.IsActive<UIFade>()
        || Game.IsActive<UIFadeInOut>();

    public bool IsEnableMenu() => m_IsOpenMenu;

    public override void OnEscapeEvent() => OnTouchMenu();

    public void OnTouchMenu()
    {
        if (IsMenuBlocked)
            return;

        if (m_IsOpenMenu)
        {
            CloseMenu();
            return;
        }

        kSFX.BUTTON.Play();
        SetMenuOpen(true);
    }

    public void OnTouchSetting()
    {
        kSFX.BUTTON.PlayFromBundle();
        Game.Push<UISetting>(Constants.kPREFAB_UI_SETTING);
    }

    public void OnTouchMail()
    {
        kSFX.BUTTON.PlayFromBundle();
        Game.Push<UIMailPopup>(Constants.kPREFAB_UI_MAIL_POPUP);
    }

    public void OnTouchEvent()
    {
        kSFX.BUTTON.PlayFromBundle();
        var events = TableManager.Instance.GetValidEventDataList();
        if (events.Count == 0)
        {
            UIToast.ShowMessage(kTEXT_NO_EVENT);
            return;
        }

        UIEventPopup.Open(events);
    }

    public void OnTouchAttendance()
    {
        kSFX.BUTTON.PlayFromBundle();
        // A new attendance is reported to the server first, and the board opens from the callback.
        // Otherwise the daily calendar is opened at once without a request, or nothing happens if
        // there is none.
        if (DataManager.Instance.GetNewAttendance())
            NetworkManager.Instance.ReqCheckAttendance(OpenClaimableAttendance);
        else if (TableManager.Instance.GetAttendance(AttendanceData.kTYPE.Daily) is { } calendar)
            OpenAttendance(board => board.ForceUpdateUI(calendar, isFirst: true));
    }

    // Hiding the bar ends a slide, which would leave the menu hanging half open.
    protected override void OnEnable() =>
        m_RootOfDropdownMenu.Position = m_IsOpenMenu ? kMENU_OPEN_POS : kMENU_CLOSE_POS;

    private void OpenClaimableAttendance()
    {
        // The calendar is looked up when the answer arrives. If none can be claimed, no board
        // opens and the menu stays as it is.
        if (UIAttendance.FindClaimable() is { } calendar)
            OpenAttendance(board => board.UpdateUI(calendar));
    }

    private void OpenAttendance(Action<UIAttendance> fill)
    {
        CloseMenu();
        Game.Push(fill, Constants.kPREFAB_UI_ATTENDANCE_ATTENDANCE);
    }

    private void CloseMenu()
    {
        kSFX.CANCEL.PlayFromBundle();
        SetMenuOpen(false);
    }

    private void SetMenuOpen(bool isOpen)
    {
        // The bar takes the back key and counts in the top check exactly while the menu is open,
        // so the three flags change together.
        IsEscapeEvent = IsTopCheckable = m_IsOpenMenu = isOpen;
        m_RootOfOverGround.SetActive(isOpen);
        // Two slides at once would both move the menu each frame, perhaps towards opposite goals.
        // The new one carries on from wherever the old one left it.
        StopRoutine(m_Slide);
        m_Slide = StartRoutine(Slide(isOpen ? kMENU_OPEN_POS : kMENU_CLOSE_POS));
    }

    /// <summary>Each frame covers a growing share of what is left, so it is all but there long before the time is up.</summary>
    private IEnumerator Slide(Vector2 goal)
    {
        for (var time = 0f; time < kMENU_MOVINGTIME; time += World.Clock.DeltaTime)
        {
            // The share is time over 2 seconds: 0 in the first frame, which moves nothing, and
            // half of the remaining way in a frame at 1 second.
            m_RootOfDropdownMenu.Position = Vector2.Lerp(m_RootOfDropdownMenu.Position, goal, time / kMENU_MOVINGTIME);
            yield return null;
        }
        // The share stays below 1 inside the loop, so this last step puts the menu exactly on its
        // goal.
        m_RootOfDropdownMenu.Position = goal;
    }

    private void UpdateRedDot()
    {
        var hasMail = DataManager.Instance.HasNewMail();
        // One valid event not yet seen is enough for the dot. The menu button's dot joins mail and
        // events, so that either shows while the menu is closed.
        var hasEvent = TableManager.Instance.GetValidEventDataList().Exists(row => !row.IsSeen());
        m_RootOfMailRedDot.SetActive(hasMail);
        m_RootOfEventRedDot.SetActive(hasEvent);
        m_RootOfMenuButtonRedDot.SetActive(hasMail || hasEvent);
    }
}
