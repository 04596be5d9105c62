/*
 * Covers the popups and toasts that the popup managers and UIToast take from pools: who gets the
 * back key, when callbacks run, what a reused popup forgets and how toasts stack. Callbacks made
 * by Call write their names into _calls, so a test can check which ran and in what order. The
 * player's Texts and Sounds tell what is on screen and audible. UICustomPopUp.m_IsActive is shared
 * by all popups of that type, and it must stay true while any of them is open.
 */
namespace Quenvale.Game.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly Player _player = Player.OnEmptyScreen();
    private readonly List<string> _calls = [];

    private static CustomPopupManager Popups => CustomPopupManager.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_back_key_serves_the_oldest_popup_and_only_then_the_screen()
    {
        var screen = Probe.Open<LowProbe>();
        Popups.ShowPopup("One", confirmCallback: Call("one confirmed"));
        Popups.ShowYesNoPopup("Two", null, Call("two confirmed"), Call("two cancelled"));

        // The first press confirms the popup with one button, the second cancels the one with two,
        // and the third finds no popup and reaches the screen.
        _player.Back();
        Assert.Contains("CONFIRM", _player.Sounds);
        _player.Back();
        Assert.Contains("CANCEL", _player.Sounds);
        _player.Back();

        Assert.Equal(["one confirmed", "two cancelled"], _calls);
        Assert.Equal(1, screen.Escapes);
    }

    [Fact]
    public void A_popup_that_refuses_the_back_key_blocks_it_until_its_button_is_pressed()
    {
        // The callback opens a popup while the first is still closing, and closing must not take
        // the new one along.
        Popups.ShowPopup("Stay", isDontEscapeEvent: true, confirmCallback: () => Popups.ShowPopup("Next"));
        Assert.Contains("Stay", _player.Back().Texts);

        Assert.Equal(["Notice", "Next", "OK"], _player.Click("Confirm").Texts);
        Assert.Empty(_player.Back().Texts);
    }

    [Fact]
    public void Closing_the_newer_of_two_popups_leaves_the_older_one_open_and_queued()
    {
        Popups.ShowPopup("Older", confirmCallback: Call("older"));
        Popups.ShowPopup("Newer", confirmCallback: Call("newer"));

        // The newer popup lies on top and takes the click, whereas the back key goes to the
        // oldest. The order of calls is therefore newer, older.
        _player.Click("Confirm");
        Assert.True(UICustomPopUp.m_IsActive);
        _player.Back();

        Assert.Equal(["newer", "older"], _calls);
        Assert.False(UICustomPopUp.m_IsActive);
        // Three different instances prove that each closed popup went back to the pool once; one
        // returned twice would be handed out twice.
        Assert.Equal(
            3,
            Enumerable.Range(0, 3).Select(_ => PoolManager.Instance.Pop<UICustomPopUp>()).Distinct().Count()
        );
    }

    [Fact]
    public void A_confirm_callback_runs_before_the_popup_closes_and_an_exit_callback_after()
    {
        Popups.ShowYesNoPopup(1120, 1074, Record);
        _player.Click("Confirm");
        Popups.ShowExitYesNoPopup(1120, 1074, Record);
        _player.Click("Confirm");
        Popups.ShowExitYesNoPopup(1120, 1074, Record);
        _player.Click("Cancel");

        // Three popups leave two entries, since cancelling the last one does not run its callback.
        Assert.Equal(["open", "closed"], _calls);

        void Record() => _calls.Add(UICustomPopUp.m_IsActive ? "open" : "closed");
    }

    [Fact]
    public void A_popup_of_built_in_texts_carries_the_title_that_it_names()
    {
        Popups.ShowLocalYesNoPopup(10027, 10017, isDontEscapeEvent: false, null);

        // The title passed by id takes the place of the default "Notice".
        Assert.Contains(TextManager.Instance.GetLocalText(10017), _player.Texts);
        Assert.DoesNotContain("Notice", _player.Texts);
    }

    [Fact]
    public void A_popup_taken_again_from_its_pool_keeps_nothing_of_its_last_showing()
    {
        Popups.ShowPopup("Stay", isDontEscapeEvent: true, confirmCallback: Call("stay confirmed"));
        Assert.Equal(["TOASTSTING"], _player.Sounds);
        _player.Click("Confirm");

        // As a screen with buttons of its own does, setting nothing for the back key.
        var popup = PoolManager.Instance.Pop<UICustomPopUp>()!;
        popup.MainStringText("Own", "Title");
        popup.LeftButtonStringSetting("No", UIPopUpButton.kLOOK_CANCEL, Call("own cancelled"));
        popup.RightButtonStringSetting("Yes", UIPopUpButton.kLOOK_CONFIRM, Call("own confirmed"));
        popup.Show();
        // Neither the text nor the button of the first showing is left.
        Assert.Equal(["No", "Own", "Title", "Yes"], _player.Texts.Order());

        // The first showing refused the back key; here the key closes the popup, so that refusal
        // was reset. Neither the old callback nor the new cancel callback runs, because none was
        // set for the key.
        Assert.Empty(_player.Back().Texts);
        Assert.Equal(["stay confirmed"], _calls);
    }

    [Fact]
    public void The_popup_without_a_title_opens_only_once_it_has_a_pool()
    {
        // Without a pool for UIPopUp the call shows nothing and does not throw. The template made
        // below gives it one.
        PopupManager.Instance.ShowPopup("Unseen", isDontEscapeEvent: false, null);
        var template = _player.World.Templates.Parse(
            "Plain",
            "<Label script='UIPopUp' ref='m_LabelText' m_ButtonPrefab='Prefabs/UI/Popup/UIPopUpButton' />"
        );
        PoolManager.Instance.Create<UIPopUp>(template, 1);

        PopupManager.Instance.ShowYesNoPopup("Sure?", Call("yes"), Call("no"));

        Assert.Equal(["Sure?", "Cancel", "OK"], _player.Texts);
        // The back key counts as cancel and runs the third argument's callback.
        Assert.Empty(_player.Back().Texts);
        Assert.Equal(["no"], _calls);
    }

    [Fact]
    public void Toasts_stack_while_they_overlap_and_a_touch_hurries_only_one()
    {
        UIToast.ShowMessage("First");
        UIToast.ShowMessage("Second");
        var depths = ToastDepths();
        // The second toast is placed one depth above the first, so a click reaches it and leaves
        // the first showing.
        Assert.Equal(depths[0] + 1, depths[1]);

        Assert.Equal(["First"], _player.Click("Toast").Wait(1).Texts);
        _player.Until(() => !_player.Shows<UIToast>());

        PoolManager.Instance.Pop<UIToast>()!.Show("Late", Call("shown"), delay: 1);
        Assert.Empty(_player.Wait(0.9).Texts);
        Assert.Equal(["Late"], _player.Wait(1.5).Texts);
        Assert.Equal(["shown"], _calls);
        // After both toasts have gone, the next one starts again at the first depth, so depths do
        // not climb without end.
        Assert.Equal([depths[0]], ToastDepths());
    }

    [Fact]
    public void A_message_asked_for_again_while_it_shows_starts_over_with_its_sound_and_no_copy()
    {
        UIToast.ShowMessage("Saved");
        _player.Wait(1.5);
        // The first sound has ended by now, so the TOAST1 heard below belongs to the second
        // request.
        Assert.Empty(_player.Sounds);

        UIToast.ShowMessage("Saved");
        Assert.Equal(["Saved"], _player.Step().Texts);
        Assert.Equal(["TOAST1"], _player.Sounds);
        // Past the end of the first showing, which lasts 2.3 seconds.
        Assert.Equal(["Saved"], _player.Wait(1.5).Texts);
    }

    [Fact]
    public void The_busy_overlay_catches_touches_at_once_and_shows_its_spinner_only_after_a_while()
    {
        Popups.ShowPopup("Pay");
        // Waits until the button can be pressed; otherwise the check after UpdateState could pass
        // for a popup that is still opening.
        _player.Until(() => _player.CanClick("Confirm"));
        var overlay = GameManager.Instance.GetObject<UINetworkProgress>()!;
        var spinner = overlay.Node.FindDescendant("Spinner")!;

        overlay.UpdateState(true);
        Assert.False(_player.CanClick("Confirm"));
        _player.Wait(0.1);
        Assert.False(spinner.IsActive);

        // A repeated request must not restart the delay: the spinner is hidden after 0.1 seconds
        // and visible after 0.2 in total.
        overlay.UpdateState(true);
        _player.Wait(0.1);
        Assert.True(spinner.IsActive);

        overlay.UpdateState(false);
        Assert.True(_player.CanClick("Confirm"));
    }

    private Action Call(string name) => () => _calls.Add(name);

    private List<int> ToastDepths() =>
        [.. _player.World.FindAll<UIToast>().Select(toast => toast.Node.FindDescendant("Root")!.Get<Panel>()!.Depth)];
}
