/*
 * Shows popups, a toast and the busy overlay one after another for each language and screen height
 * in Player.Devices and takes pictures of them. Each element is closed or waited out before the
 * next, so that it does not appear in later pictures.
 */
namespace Quenvale.Game.Tests;

public class LookTests
{
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Popups_toasts_and_the_busy_overlay_fit_the_screen(string language, int height)
    {
        using var player = Player.OnEmptyScreen(language, height);
        var message = TextManager.Instance.GetBundleText(1120);

        CustomPopupManager.Instance.ShowLocalPopup(10000, 10000);
        player.Sees<UICustomPopUp>().Picture("one");
        player.Click("Confirm");

        // Three copies of the message make the body tall enough to test the layout.
        CustomPopupManager.Instance.ShowYesNoPopup(string.Join("\n\n", message, message, message), null, null);
        var popup = player.Sees<UICustomPopUp>().Picture("two").Screen.Node;
        player.Sees<UIPopUpButton>().Picture(settle: false);
        var (body, buttons) = (BoundsOf(popup, "Body"), BoundsOf(popup, "Buttons"));
        // With y growing upwards, this says that the title, body and buttons stand in that order
        // without overlapping.
        Assert.True(buttons.Top < body.Bottom && body.Top < BoundsOf(popup, "Title").Bottom);
        player.Click("Cancel");

        UIToast.ShowMessage(message);
        player.Sees<UIToast>().Picture();
        player.Until(() => !player.Shows<UIToast>());

        GameManager.Instance.Show<UINetworkProgress>();
        // The spinner is held back at first, so the wait lets it appear.
        player.Wait(0.5).ClickAt(new Vector2(180, -300)).Wait(0.12);
        player.Sees<UINetworkProgress>().Picture(settle: false);
    }

    private static Rect BoundsOf(Node screen, string name) => screen.FindDescendant(name)!.Get<Widget>()!.WorldBounds;
}
