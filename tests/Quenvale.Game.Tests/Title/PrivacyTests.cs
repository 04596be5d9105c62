/*
 * Checks the popup that asks for age and consent to ads, its list of ages, its links to the
 * policy, and the popup about permissions. Open puts the privacy popup on an empty screen in the
 * device's language; the tests then click through it and compare the stored settings or the
 * addresses opened.
 */
namespace Quenvale.Game.Tests;

public class PrivacyTests
{
    /// <summary>
    /// Asks the preferences again at each read, so a test compares what they hold after its clicks.
    /// </summary>
    private static SettingData Saved => PreferenceManager.Instance.Load<SettingData>();

    /// <summary>
    /// Both conditions are needed: consent at 15 is not enough, at 16 it is, and 16 without consent
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(15, true, false)]
    [InlineData(16, true, true)]
    [InlineData(16, false, false)]
    public void Ads_are_personalised_only_with_consent_and_from_sixteen(int age, bool isTicked, bool isPersonalised)
    {
        using var player = Open("English");
        if (isTicked)
            player.Click("PersonalAd");

        player.Click("Age").ClickText($"{age}").Click("Continue");

        Assert.False(player.Shows<UIPrivacyPopup>());
        Assert.Equal((age, isPersonalised, !isPersonalised), (Saved.AGE, Saved.IS_PERSONAL_AD, Saved.IS_DO_NOT_SELL));
    }

    [Theory]
    [InlineData("English", "/privacy-en")]
    [InlineData("Korean", "/privacy")]
    public void The_popup_needs_an_age_and_links_to_the_policy_in_the_games_language(string language, string path)
    {
        using var player = Open(language);
        player.Sees<UIPrivacyPopup>().Picture();

        player.Click("Age").Sees<UIAgePopup>().Picture();
        // Each age from 1 to 99 must be offered exactly once; a gap or a duplicate breaks the
        // sequence.
        Assert.Equal(
            Enumerable.Range(1, 99),
            player.World.FindAll<UIAgeSlot>().Select(slot => int.Parse(slot.Texts().Single())).Order()
        );
        // The first Back closes the list without choosing an age. Continue and the last Back must
        // then leave the popup open, and Terms and Policy lead to the same page, hence the path
        // twice.
        player.Back().Click("Terms").Click("Policy").Click("Continue").Back();

        Assert.Equal([path, path], player.OpenedAddresses.Select(address => address.AbsolutePath));
        Assert.Contains(TextManager.Instance.GetLocalText(10060), player.Texts);
        Assert.True(player.Shows<UIPrivacyPopup>());
    }

    [Theory]
    [InlineData("English", "Korean", "/privacy")]
    [InlineData("Korean", "English", "/privacy-en")]
    public void The_policy_is_linked_in_the_language_chosen_in_the_game_over_the_devices(
        string device,
        string chosen,
        string path
    )
    {
        using var player = Open(device);
        // The language changes while the popup is already open, so the address has to follow the
        // setting at the time of the click.
        LocalizationSettings.Instance.SetLanguage(chosen);

        player.Click("Policy");

        Assert.Equal([path], player.OpenedAddresses.Select(address => address.AbsolutePath));
    }

    [Fact]
    public void The_age_list_opens_a_little_way_down_and_later_on_the_age_chosen()
    {
        using var player = Open("English");
        Assert.Equal(0.13f, AgeList(player.Click("Age")).DragAmount, 0.001f);

        // The list must be gone before Age is clicked again, or the old one could be measured in
        // place of the new.
        player.ClickText("16").Until(() => !player.Shows<UIAgePopup>());
        var list = AgeList(player.Click("Age"));

        Assert.Equal(0.15f, list.DragAmount, 0.001f);
        // Slots of the closed list may still be found, so only a live one counts.
        var chosen = player.World.FindAll<UIAgeSlot>().Single(slot => slot.IsLive && slot.Texts().Single() == "16");
        Assert.True(chosen.IsWhollyIn(list));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Confirming_the_permissions_is_remembered(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        GameManager.Instance.Push<UIPermissionPopup>(Constants.kPREFAB_UI_COMMON_PERMISSION_POPUP);
        player.Sees<UIPermissionPopup>().Picture();

        Assert.False(player.Click("Confirm").Shows<UIPermissionPopup>());
        Assert.True(Saved.IS_CHECK_PERMISSION);
    }

    /// <summary>
    /// Single fails unless the popup holds exactly one scroll view, so a second one added to it
    /// would break this helper.
    /// </summary>
    private static ScrollView AgeList(HeadlessHost player) =>
        player.Sees<UIAgePopup>().Screen.Node.GetInChildren<ScrollView>().Single();

    private static Player Open(string language)
    {
        var player = Player.OnEmptyScreen(language);
        GameManager.Instance.Push<UIPrivacyPopup>(Constants.kPREFAB_UI_COMMON_PRIVACY);
        return player;
    }
}
