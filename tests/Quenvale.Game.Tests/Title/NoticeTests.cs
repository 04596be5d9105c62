/*
 * Checks the notice board with its picture cache on disk, and the popup shown on leaving the game.
 * Most board tests open, close and reopen it through Open, then compare the banners that have a
 * picture with the number of downloads on the wire. A cached notice is two files: a record at the
 * path that GetNoticeLocalPath gives, and the picture at that path with _IMAGE added. Notices is
 * the game's own list, so a test that changes it changes what the next opening shows.
 */
namespace Quenvale.Game.Tests;

public class NoticeTests
{
    private static List<NoticeData> Notices => DataManager.Instance.ServerData.NOTICE;

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Banners_are_downloaded_once_and_open_their_links(string language)
    {
        using var player = Player.SignedIn(language: language);
        Assert.True(UIBaseNotice.IsNewNotice(Notices, 0));
        var link = Notices.Single(notice => notice.ORDER_BY_ASC == 1).AOS_URL;

        // The board stacks them in their order, whatever the order they came in; only the first has a link.
        Notices.Reverse();
        var board = Open(player).Picture().Screen;
        // Sorted from the top down, so index 0 is the banner that has the link.
        var banners = player.World.FindAll<UINoticeSlot>().OrderByDescending(slot => slot.Node.Y).ToList();
        // The banner without a link is clicked first and must open nothing, or Single below would
        // find two addresses.
        player.Click(banners[1].Node).Click(banners[0].Node);
        Assert.Equal(link, Assert.Single(player.OpenedAddresses).AbsoluteUri);
        Assert.DoesNotContain(player.Log.Warnings, warning => warning.Contains("address"));
        Assert.True(board.m_IsTouchBanner);

        player.Click("Close");
        Open(player);
        Assert.Equal([0, -296, -592], ShownBanners(player));
        // Two openings need three downloads, one for each picture; the second opening reads them
        // from the cache.
        Assert.Equal(3, Downloads(player));
        Assert.False(UIBaseNotice.IsNewNotice(Notices, 0));
    }

    [Fact]
    public void Bytes_that_do_not_decode_are_not_cached_and_a_damaged_picture_is_fetched_again()
    {
        using var player = Player.SignedIn();
        var (first, second) = (
            UIBaseNotice.GetNoticeLocalPath(Notices[0].IMAGE_PATH),
            UIBaseNotice.GetNoticeLocalPath(Notices[1].IMAGE_PATH)
        );
        // One banner request gets text in place of a picture, which cannot be decoded.
        player.Wire.Answer("not a picture", IsBanner);

        Open(player);
        // The failed banner leaves no gap: the two others move up to 0 and -296.
        Assert.Equal([0, -296], ShownBanners(player));
        Assert.False(File.Exists(first));

        // Only the picture is spoilt and its record stays, so the game has to notice the damage
        // when it decodes the file.
        File.WriteAllText(second + "_IMAGE", "damaged");
        player.Back();
        Open(player);
        Assert.Equal([0, -296, -592], ShownBanners(player));
        // Three requests at the first opening, then two more: for the picture that never decoded
        // and for the damaged one.
        Assert.Equal(5, Downloads(player));
    }

    [Fact]
    public void A_picture_that_cannot_be_kept_is_shown_all_the_same_and_one_that_went_missing_is_fetched_again()
    {
        using var player = Player.SignedIn();
        var first = UIBaseNotice.GetNoticeLocalPath(Notices[0].IMAGE_PATH)!;
        var folder = Path.GetDirectoryName(first)!;

        // A file in the folder's place refuses every picture, as a full or read-only disk would.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        Open(player);
        Assert.Equal([0, -296, -592], ShownBanners(player));
        Assert.Contains(player.Log.Warnings, warning => warning.Contains("could not be cached"));

        // With the file out of the way the folder can be made, so the next opening fills the
        // cache.
        File.Delete(folder);
        player.Back();
        Open(player);
        // The record stays behind without its picture, and must not be taken for a complete entry.
        File.Delete(first + "_IMAGE");
        player.Back();
        Open(player);

        Assert.Equal([0, -296, -592], ShownBanners(player));
        // Three requests while nothing could be kept, three again once the folder was free, and
        // one for the deleted picture.
        Assert.Equal(7, Downloads(player));
    }

    [Theory]
    [InlineData("x", "x_IMAGE")] // the picture of the first
    [InlineData("x.tmp", "x")] // the file that the second's record is written to first
    public void A_notice_named_as_a_file_of_another_keeps_a_cache_of_its_own(string firstName, string secondName)
    {
        using var player = Player.SignedIn();
        var picture = File.ReadAllBytes(Path.Combine(HeadlessHost.ContentFolder, "server", "notices", "on_air_en.png"));
        // The addresses below are made up, so each banner request, up to ten of them, is answered
        // with a real picture.
        player.Wire.Intercept(
            IsBanner,
            times: 10,
            _ => Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(picture) })
        );
        // Keeps everything up to and including the last slash, so "a/b/c.png" gives "a/b/" and
        // IsBanner still matches the new addresses.
        var folder = Notices[0].IMAGE_PATH[..(Notices[0].IMAGE_PATH.LastIndexOf('/') + 1)];
        NoticeData first = new() { IMAGE_PATH = $"{folder}{firstName}.png" };
        NoticeData second = new() { IMAGE_PATH = $"{folder}{secondName}.png", ORDER_BY_ASC = 1 };
        Notices.Clear();
        Notices.Add(first);

        Open(player);
        player.Back();
        // Only the first notice is cached so far. If the names were used as they are, its picture
        // x_IMAGE would pass for the record of the second.
        Assert.True(UIBaseNotice.IsNewNotice([second], 0));

        Notices.Add(second);
        Open(player);
        player.Back();
        // The third opening shows whether storing the second notice has spoilt the files of the
        // first.
        Open(player);

        Assert.Equal([0, -296], ShownBanners(player));
        // One download for each notice over three openings, so neither has overwritten the other.
        Assert.Equal(2, Downloads(player));
        Assert.False(UIBaseNotice.IsNewNotice(Notices, 0));
    }

    /// <summary>
    /// The name is the last part of the path without its query and last extension, so
    /// "news.v2.png?size=2" gives "news.v2". No path is given for a name that is empty, climbs out
    /// of the folder, holds a drive letter or is a Windows device: "...png", for one, leaves "..".
    /// </summary>
    [Theory]
    [InlineData("https://host/a/news.v2.png?size=2", "news.v2")]
    [InlineData("https://host/banner", "banner")]
    [InlineData("https://host/art.png/banner.png", "banner")]
    [InlineData("https://host/...png", null)]
    [InlineData(@"https://host/..\..\preferences.png", null)]
    [InlineData("https://host/C:evil.png", null)]
    [InlineData("https://host/NUL.png", null)]
    [InlineData("https://host/.png", null)]
    public void Only_a_plain_file_name_gets_a_place_in_the_cache(string address, string? name)
    {
        using var player = Player.OnEmptyScreen();

        Assert.Equal(
            name is null ? null : Path.Combine(player.World.DataFolder, "notices", name),
            UIBaseNotice.GetNoticeLocalPath(address)
        );
    }

    /// <summary>
    /// The board is opened at time 100, so a notice that ends at 100 still counts and one that ends
    /// at 99 does not. A notice for the other platform closes the board too.
    /// </summary>
    [Theory]
    [InlineData("""{"PLATFORM": "AOS", "STDT": 1, "EDDT": 100}""", true)]
    [InlineData("""{"STDT": 1, "EDDT": 99}""", false)]
    [InlineData("""{"PLATFORM": "IOS"}""", false)]
    public void The_board_stays_open_only_for_a_valid_notice(string notice, bool isOpen)
    {
        using var player = Player.OnEmptyScreen();

        GameManager.Instance.Push<UINotice>(board => board.UpdateUI($"[{notice}]", 100), Constants.kPREFAB_UI_NOTICE);

        Assert.Equal(isOpen, player.Shows<UINotice>());
    }

    [Fact]
    public void The_exit_popup_opens_an_ads_link_and_runs_its_action_before_quitting()
    {
        using var player = Player.OnEmptyScreen();
        // The ad made up here names no picture, and the host would otherwise fail on missing
        // content.
        player.ToleratesMissingContent = true;
        bool? hadQuit = null;
        // The callback notes whether the game had quit when it ran. The value stays null if it
        // never runs, so the pair checked below proves both the call and its order.
        OpenExitPopup([new() { AOS_URL = "https://example.com/ad" }], () => hadQuit = player.HasQuit);

        // This is the text of the empty look, which the next test expects when there are no ads.
        Assert.DoesNotContain(TextManager.Instance.GetBundleText(13142), player.Texts);
        player.Click(player.Sees<UIQuitBanner>().Screen.Node).Click("Quit");

        Assert.Equal("/ad", Assert.Single(player.OpenedAddresses).AbsolutePath);
        Assert.Equal((false, true), (hadQuit, player.HasQuit));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_exit_popup_without_ads_shows_its_empty_look_and_closes_on_back(string language)
    {
        using var player = Player.OnEmptyScreen(language: language);
        OpenExitPopup([], quitCallback: null);

        player.Sees<UIQuitPopup>().Picture();
        Assert.Contains(TextManager.Instance.GetBundleText(13142), player.Texts);
        player.Back();
        Assert.False(player.Shows<UIQuitPopup>());
        Assert.False(player.HasQuit);
    }

    private static void OpenExitPopup(List<BaseAdData> ads, Action? quitCallback)
    {
        // The pool gets its banner before the push, so one is ready when UpdateUI lays out the
        // ads.
        PoolManager.Instance.Create<UIQuitBanner>("Prefabs/UI/Notice/UIQuitBanner", 1);
        GameManager.Instance.Push<UIQuitPopup>(
            popup => popup.UpdateUI(ads, quitCallback),
            "Prefabs/UI/Notice/UIQuitPopup"
        );
    }

    private static bool IsBanner(Sent sent) => sent.Path.StartsWith("notices/", StringComparison.Ordinal);

    private static int Downloads(Player player) => player.Wire.Sent.Count(IsBanner);

    /// <summary>
    /// A slot without a picture has a height of 0 and is left out, so the result shows both how
    /// many banners loaded and where they stand.
    /// </summary>
    private static IEnumerable<float> ShownBanners(Player player) =>
        player.World.FindAll<UINoticeSlot>().Where(slot => slot.GetTextureHeight() > 0).Select(slot => slot.Node.Y);

    /// <summary>
    /// The half second gives the pictures time to arrive before a test counts or measures them.
    /// </summary>
    private static Sighting<UINotice> Open(Player player)
    {
        GameManager.Instance.Push<UINotice>(board => board.UpdateUI(Notices, 0), Constants.kPREFAB_UI_NOTICE);
        return player.Wait(0.5).Sees<UINotice>();
    }
}
