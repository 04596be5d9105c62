/*
 * Publishes new bundles, tables and version records while a game is installed or running, and
 * checks what that game downloads, what the server refuses, and that nothing is paid or charged
 * twice. A typical test brings the player to the point just before a request, publishes, sends the
 * request and sees it refused, goes back through the title and sends it again. Tests of changed
 * content start with Install, then call Build and one of the publishing helpers, in that order,
 * because the helpers upload what Build has written. Tests of a server version alone use
 * PublishServerVersion, which needs neither. The helpers share the player and the scratch folder,
 * so a test has to set the player before it calls them.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>Releases as docs/publishing.md makes them: the real Studio, in a process of its own, against a game's server.</summary>
public sealed class ReleaseTests : IDisposable
{
    /// <summary>
    /// Relative to the folder of the scripts bundle, so that it can be joined to the repository's
    /// assets as well as to the copy of them that a test edits.
    /// </summary>
    private const string Episode = "Scripts/Story/corvenik_01.json";

    private readonly ScratchFolder _folder = new();
    /// <summary>
    /// Set by each test itself, because the tests differ in how far the game has come and in what
    /// its server serves. The helpers and OnServer read it, so it has to be set before they are
    /// used.
    /// </summary>
    private Player _player = null!;

    /// <summary>
    /// Put together at each use from the address of the current player's server. It goes at the end
    /// of the commands that talk to the server; the bundle commands work on a content folder and
    /// take that instead.
    /// </summary>
    private string[] OnServer => ["--server", _player.Server.Address.AbsoluteUri];

    /// <summary>
    /// The player goes first, because its server may still be serving bundles out of the scratch
    /// folder.
    /// </summary>
    public void Dispose()
    {
        _player.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The build is uploaded as version 2 although its output lies under AOS/1: the number given to
    /// the upload is the one that counts. Naming only the bundles in the version command leaves the
    /// tables at 1, as its answer confirms. The game then asks for the list of bundles, the
    /// manifest and the one bundle whose content differs, and the new line is the first one that
    /// the episode shows.
    /// </summary>
    [Fact]
    public void A_changed_line_reaches_an_installed_game_in_one_bundle()
    {
        const string line = "A line from the second edition.";
        InstallOnEpisode110();
        // Requests are counted from here on, which leaves the downloads of the installation out of
        // the list below.
        var sentBefore = _player.Wire.Sent.Count;

        BuildWithFirstLine(line);
        Succeeds(["bundles", "upload", "2", "--from", _folder["output/server/AOS/1"], "--folder", _folder["content"]]);
        Assert.Contains(
            "bundles 2, tables 1,",
            Succeeds(["version", "set-app", "1.0.0", "--bundles", "2", .. OnServer])
        );
        LaunchAndDownload();

        Assert.Equal(
            ["AOS/2/BundleData.json", "AOS/2/AOS", "AOS/2/scripts"],
            _player.Wire.Sent.Skip(sentBefore).Select(sent => sent.Path).Where(path => path.StartsWith("AOS/"))
        );
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.Enter().Until(() => _player.Dialogue == line, "the new line");
    }

    /// <summary>
    /// What is fetched depends on which content differs and not on which number is higher. The game
    /// has version 2 when the app is pointed back at 1, and it downloads the scripts from there
    /// again while the other bundles stay as they are. The expected line is read from the
    /// repository's assets, so rewording the episode does not break the test.
    /// </summary>
    [Fact]
    public void A_step_back_to_the_older_bundles_fetches_only_the_changed_one_again_and_plays_the_older_line()
    {
        InstallOnEpisode110();
        var shipped = File.ReadAllText(Path.Combine(Repository.Root, $"assets/bundles/scripts/{Episode}"));
        var firstLine = JsonText.Parse(shipped)![0].Member("SCRIPT").Member("ENGLISH").AsText();

        BuildWithFirstLine("A line from the second edition.");
        PublishBundles();
        LaunchAndDownload();
        Succeeds(["version", "set-app", "1.0.0", "--bundles", "1", .. OnServer]);
        // Taken after the download of version 2, so that only the step back is looked at.
        var sentBefore = _player.Wire.Sent.Count;
        LaunchAndDownload();

        Assert.Equal(
            ["AOS/1/BundleData.json", "AOS/1/AOS", "AOS/1/scripts"],
            _player.Wire.Sent.Skip(sentBefore).Select(sent => sent.Path).Where(path => path.StartsWith("AOS/"))
        );
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.Enter().Until(() => _player.Dialogue == firstLine, "the older line");
    }

    /// <summary>
    /// An essential version one above the game's own brings up the gate as soon as the warning is
    /// skipped. Confirm has to open the address that a release carries by default, and just that
    /// one.
    /// </summary>
    [Fact]
    public void Raising_the_essential_version_brings_up_the_update_gate_which_still_leads_to_the_store()
    {
        _player = Player.Returning();

        Succeeds(["version", "set", "--essential", $"{Constants.kVERSION + 1}", .. OnServer]);

        _player.Sees<UITriggerWarning>();
        _player.Click("Skip").Sees<UICustomPopUp>();
        _player.Click("Confirm").Step(30);
        Assert.Equal([new Uri(new Release().Url)], _player.OpenedAddresses);
    }

    /// <summary>
    /// Each command names one setting, and the record has to keep the others. The two gates get
    /// different numbers, one above and one below the game's own version, so a command that wrote
    /// to the wrong gate would show in the last two checks.
    /// </summary>
    [Fact]
    public void Each_version_gate_is_set_on_its_own_and_a_later_command_keeps_the_other()
    {
        _player = Player.Returning();

        Succeeds(["version", "set", "--review", $"{Constants.kVERSION + 1}", .. OnServer]);
        Succeeds(["version", "set", "--essential", $"{Constants.kVERSION - 1}", .. OnServer]);
        Succeeds(["version", "set-app", "1.0.0", "--bundles", "1", .. OnServer]);

        var shown = Succeeds(["version", "show", .. OnServer]);
        Assert.Contains($"Essential version: {Constants.kVERSION - 1}", shown);
        Assert.Contains($"Review version: {Constants.kVERSION + 1}", shown);
    }

    /// <summary>
    /// An upload alone puts no version into use. Version 2 is on the server after it, but the app
    /// version still names 1, and the check has to tell these two cases apart.
    /// </summary>
    [Fact]
    public void A_tables_check_tells_the_version_in_use_from_one_that_no_app_version_names_yet()
    {
        _player = Player.Returning();
        // The scripts bundle is a zip archive with a Scripts folder inside, which is what the
        // upload is given.
        using (var bundle = ZipFile.OpenRead(Path.Combine(InstalledBundles.Folder, "scripts")))
            bundle.ExtractToDirectory(_folder.Root);

        Succeeds(["tables", "upload", "2", "--from", _folder["Scripts"], .. OnServer]);

        Assert.Contains("Version 1 is in use.", Succeeds(["tables", "check", "1", .. OnServer]));
        Assert.Contains(
            "Version 2 waits for an app version to name it.",
            Succeeds(["tables", "check", "2", .. OnServer])
        );
    }

    /// <summary>
    /// The tables are uploaded over version 1, which is in use, so no version command is needed for
    /// the new price to hold. The rename costs the 7 written into row 30028, and 100 gems become
    /// 93. The request goes out directly, as a later name and not the first, since the first is not
    /// the one charged here.
    /// </summary>
    [Fact]
    public void An_uploaded_price_is_the_one_charged()
    {
        _player = Player.InLobby(items: [(kITEM.Dia, 100)]);
        using (var bundle = ZipFile.OpenRead(Path.Combine(InstalledBundles.Folder, "scripts")))
            bundle.ExtractToDirectory(_folder.Root);
        var values = JsonText.Parse(File.ReadAllText(_folder["Scripts/VALUE.json"]))!;
        values.Elements().Single(row => row.Member("INDEX").AsInt() == 30028)!["VALUE"] = 7;
        _folder.Write("Scripts/VALUE.json", JsonText.Write(values));

        Succeeds(["tables", "upload", "1", "--from", _folder["Scripts"], .. OnServer]);
        _player.Await(done => NetworkManager.Instance.ReqInputName("Wren", isFirst: false, done));

        Assert.Equal(93, _player.Gems);
        Assert.Contains("SHOP, ", Succeeds(["tables", "check", "1", .. OnServer]));
    }

    /// <summary>
    /// The sign-ins after the start carry server versions 1, 2 and 3. The first is refused, the
    /// second comes after the restart, and the third follows the next release, which is met by a
    /// request of the mailbox. The account has to stay the same throughout, which is why its id is
    /// kept from the arrangement.
    /// </summary>
    [Fact]
    public void A_sign_in_that_a_new_server_version_refuses_goes_back_to_the_title_and_then_in()
    {
        var uuid = "";
        _player = Player.Returning(user => uuid = user.Id);
        var sentBefore = _player.Wire.Sent.Count;
        // The release is published while the first sign-in is on its way, before the server is
        // asked, so a request that was right when it was sent is out of date on arrival. The rule
        // holds for one request; otherwise the sign-in after the restart would publish as well.
        _player.Wire.Intercept(
            IsSignIn,
            times: 1,
            askServer =>
            {
                PublishServerVersion();
                return askServer();
            }
        );

        _player.SkipWarning();
        BackToTitleAndIn();

        Assert.Equal(uuid, _player.Uuid);

        // The popup that took the game back is gone with the restart, and the next release in the same run has its own.
        _player.CloseGreetings();
        PublishServerVersion(3);
        _player.Click("Menu").Click("Mail").Click("TakeAll").Sees<UICustomPopUp>();
        BackToTitleAndIn();
        Assert.Equal(
            [1, 2, 3],
            _player
                .Wire.Sent.Skip(sentBefore)
                .Where(IsSignIn)
                .Select(sent => sent.Json.Member("SERVER_VERSION").AsInt())
        );
    }

    /// <summary>
    /// The refused request must not move the story on: the line stays on the screen behind the
    /// popup and is the one resumed after the title. Read again, it earns the award, and the stored
    /// count of 1 shows that the refused attempt left nothing behind.
    /// </summary>
    [Fact]
    public void An_award_line_that_a_new_server_version_refuses_waits_and_earns_its_award_after_the_title()
    {
        var award = EpisodeTests.StoryAward();
        _player = EpisodeTests.InEpisodeWithAnAwardLine(award);
        AsReturning().ReadTo("One");
        PublishServerVersion();

        _player.Wait(1);
        _player.Tap().Sees<UICustomPopUp>();
        Assert.Equal("One", _player.Dialogue);

        BackToTitleAndIn();
        _player.CloseGreetings().Enter();
        Assert.Equal("One", _player.Dialogue);
        _player.ReadTo("Two");
        Assert.Equal(1, _player.StoredUser.Awards[award.GROUP_CODE].Count);
    }

    /// <summary>
    /// The wait of 3 seconds outlasts the time limit of 2, so the timer would run out behind the
    /// popup if it went on to act. The choice is offered again after the title, and the stored run
    /// holds option 90011 and no other.
    /// </summary>
    [Fact]
    public void A_choice_that_a_new_server_version_refuses_sends_back_once_while_its_timer_runs_out_and_is_offered_again()
    {
        _player = Player.InEpisode(ChoiceTests.Crossroads(timeLimit: 2));
        AsReturning().Sees<UISelectTimer>();
        PublishServerVersion();

        _player.Choose("Wait").Wait(3);
        BackToTitleAndIn();
        _player.CloseGreetings().Enter().Choose("Wait").ReadTo("Waited");

        Assert.Equal([90011], _player.StoredUser.ChoicesOfRun.Values.SelectMany(run => run.Keys));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_release_that_puts_a_line_before_a_bought_branch_resumes_in_it_and_charges_nothing_again(bool isOpen)
    {
        const int Heart = (int)kITEM.DonationHeartN;
        _player = Player.InEpisode(UpOrDown(isRewritten: false), user => user.Items[Heart] = 4);
        AsReturning().Choose("Lift").ReadTo("Knock?");
        // The episode is replaced before the release, because the tables to upload are taken from
        // the player's current screenplay at the first call of PublishServerVersion.
        _player.Screenplay = UpOrDown(isRewritten: true);
        PublishServerVersion();

        // An open game learns of the release when its next choice is refused, and comes back
        // through the popup. A game that was closed simply starts again with the new version and
        // sees no popup.
        if (isOpen)
        {
            _player.Choose("Knocked").Wait(3);
            BackToTitleAndIn();
        }
        else
            _player.RelaunchToLobby();
        _player.CloseGreetings().Enter().Wait(1);

        // The bookmark is a line number, and the new line before the choice has moved the same number up by one.
        Assert.Equal(("Doors open", "bg_library"), (_player.Dialogue, StoryManager.Instance.StoryData!.BG.IMAGE_NAME));
        _player.Choose("Knocked").ReadTo("The end");
        Assert.Equal((1, 1), (_player.StoredUser.Items[Heart], _player.Owns((kITEM)Heart)));
        Assert.Equal([90012, 90021], _player.StoredUser.ChoicesOfRun.Values.SelectMany(run => run.Keys).Order());
    }

    /// <summary>
    /// The tap after the last line asks the server to finish the episode. When that is refused,
    /// neither the credits nor the fade may start behind the popup, and the line stays. After the
    /// title the ending is read again, so the finish is sent twice in all, once refused and once
    /// accepted.
    /// </summary>
    [Fact]
    public void An_ending_whose_finish_a_new_server_version_refuses_rolls_its_credits_after_the_title()
    {
        _player = Player.InEpisode(EndingTests.Story(DirectionSeqData.kTYPE.NormalEnding, EndingTests.Cutscene));
        AsReturning().Choose("Knock").Choose("Yes").ReadTo("The lamp stays dark, Robin.");
        PublishServerVersion();

        _player.Tap().Sees<UICustomPopUp>();
        _player.Wait(3);
        Assert.False(_player.Shows<UIStoryEndingCredits>() || _player.Shows<UIFade>());
        Assert.Equal("The lamp stays dark, Robin.", _player.Dialogue);

        BackToTitleAndIn();
        _player.CloseGreetings().Enter().Until(() => _player.Dialogue != "");
        Assert.StartsWith("The lamp", _player.Dialogue);
        _player.ReadToEnd().Sees<UIStoryEndingCredits>();
        Assert.Equal(2, _player.Wire.Sent.Count(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_FINISH)));
    }

    /// <summary>
    /// The wait gives a fade or a second popup the time to turn up after the refusal; neither the
    /// fade nor the ending's own screen may show by then. After the title the story stands at the
    /// first episode.
    /// </summary>
    [Fact]
    public void A_revive_that_a_new_server_version_refuses_goes_back_to_the_title_once()
    {
        _player = EndingTests.ReachFinale(EndingTests.Story(DirectionSeqData.kTYPE.DeadEnding, cutscene: null));
        AsReturning().Sees<UIStoryEndingSelect>();
        PublishServerVersion();

        _player.StartServices().Click("Revive");
        _player.CloseAdEarly().Sees<UICustomPopUp>();
        _player.Wait(3);
        Assert.False(_player.Shows<UIFadeInOut>() || _player.Shows<UIStoryEndingSelect>());

        BackToTitleAndIn();
        _player.CloseGreetings().Enter().Until(() => _player.Dialogue != "");
        Assert.Equal(Screenplay.First, StoryManager.Instance.GetCurrentDirectionData()?.INDEX);
    }

    /// <summary>
    /// Gems start at 0, so the sum at the end is the reward itself: 15 for a plain claim and 30
    /// with an ad, which doubles it. The moment is opened before the release, so that the claim and
    /// not the opening is what gets refused.
    /// </summary>
    [Theory]
    [InlineData("Claim", 15)]
    [InlineData("WatchAd", 30)]
    public void A_cut_scene_reward_that_a_new_server_version_refuses_is_paid_once_after_the_title(
        string button,
        int gems
    )
    {
        const int moment = 50002;
        _player = Player.InLobby(level: 3, items: [(kITEM.Dia, 0), ((kITEM)moment, 1)]);
        AsReturning();
        OpenMoment(moment);
        PublishServerVersion();

        Claim();
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.Equal(0, _player.Gems);

        BackToTitleAndIn();
        _player.CloseGreetings();
        OpenMoment(moment);
        Claim();
        _player.AwaitReplies();
        Assert.Equal(gems, _player.StoredUser.Items[(int)kITEM.Dia]);
        Assert.Equal(gems, _player.Gems);

        // The ad belongs to the claim: after a refusal it has to be watched again before the
        // reward is asked for.
        void Claim()
        {
            _player.Click(button);
            if (button == "WatchAd")
                _player.WatchAd();
        }
    }

    /// <summary>
    /// Two moments are followed through one release. The one already claimed gets another picture
    /// and must not offer its reward again; the other gets a larger reward, which is refused once
    /// and then paid once at the new amount of 20. A second launch finds nothing changed and asks
    /// for the list of bundles alone.
    /// </summary>
    [Fact]
    public void A_release_that_changes_a_cut_scene_and_a_reward_fetches_only_the_changed_bundles_and_pays_each_reward_once()
    {
        const int claimed = 50002,
            waiting = 50003;
        Install(user =>
        {
            user.Level = 3;
            user.Items[(int)kITEM.Dia] = 0;
            user.Items[claimed] = user.Items[waiting] = 1;
            // An entry with a time under the moment's code is what marks its reward as claimed.
            user.CutsceneRewards[claimed] = user.CreatedAt;
        });
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings();
        var (width, height) = Size(OpenMoment(claimed));
        Assert.True(width < height);
        _player.Click("Close");

        // The claimed moment gets a picture wider than it is tall, and with it a veil in the atlas, and the waiting one a
        // larger reward.
        Build(assets =>
        {
            var pictures = Path.Combine(assets, "bundles/cutscene/Textures/Cutscene");
            File.Copy(Path.Combine(pictures, "illust_key.svg"), Path.Combine(pictures, $"{claimed}.svg"), true);
            EditRows(
                assets,
                "ITEM",
                rows => rows.Single(row => row.Member("ITEM_CODE").AsInt() == waiting)!["REWARD"]![0]!["QTY"] = 20
            );
        });
        // The popup is opened with the old tables before the release is published, so the claim
        // below goes out from a game that is out of date.
        OpenMoment(waiting);
        PublishBuild();
        var sentBefore = _player.Wire.Sent.Count;

        _player.Click("Claim");
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.Equal(0, _player.Gems);
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();

        Assert.Equal(
            ["AOS/2/BundleData.json", "AOS/2/AOS", "AOS/2/scripts", "AOS/2/cutscene", "AOS/2/atlas"],
            _player.Wire.Sent.Skip(sentBefore).Select(sent => sent.Path).Where(path => path.StartsWith("AOS/"))
        );
        _player.CloseGreetings();
        (width, height) = Size(OpenMoment(claimed));
        Assert.True(width > height);
        Assert.False(ShowsClaim());
        _player.Click("Close");
        // The reward of 20 is doubled by the ad, and the popup offers the doubled sum too.
        Assert.Contains("40", OpenMoment(waiting).Texts());
        _player.Click("Claim");
        _player.AwaitReplies();
        Assert.False(ShowsClaim());
        Assert.Equal((20, 20), (_player.StoredUser.Items[(int)kITEM.Dia], _player.Gems));

        // Everything is installed by now, so this second count shows what a launch costs when
        // nothing has changed.
        sentBefore = _player.Wire.Sent.Count;
        _player.Relaunch().Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings();
        Assert.Equal(
            ["AOS/2/BundleData.json"],
            _player.Wire.Sent.Skip(sentBefore).Select(sent => sent.Path).Where(path => path.StartsWith("AOS/"))
        );
        (width, height) = Size(OpenMoment(claimed));
        Assert.True(width > height);
        Assert.False(ShowsClaim());

        bool ShowsClaim() => _player.Sees<UIGalleryCutscenePopup>().Screen.Shows("Claim");

        // Takes the first picture part that has a texture, so parts without one do not matter.
        // Width and height tell the tall original from the wide replacement.
        static (int, int) Size(UIGalleryCutscenePopup popup) =>
            popup.Parts<Picture>().Select(part => part.Texture).OfType<Texture>().First() is var texture
                ? (texture.Width, texture.Height)
                : default;
    }

    /// <summary>
    /// The question is already open with the old price when the release lands. The purchase is
    /// refused as a whole, so neither gems nor coins move. After the download the card shows 50,
    /// the other row is gone from the shop, and buying once turns 100 gems and no coins into 50
    /// gems and 1000 coins.
    /// </summary>
    [Fact]
    public void A_purchase_sent_as_a_release_changes_its_price_and_takes_out_another_row_is_charged_once_at_the_new_price()
    {
        const int coins = 20211,
            taken = 20212;
        Install(user => (user.Items[(int)kITEM.Dia], user.Items[(int)kITEM.Coin]) = (100, 0));
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("CoinCell").Click(Card(coins)).Sees<UICustomPopUp>();

        Build(assets =>
        {
            EditRows(
                assets,
                "SHOP",
                rows =>
                {
                    rows.Single(row => row.Member("INDEX").AsInt() == coins)!["PAYMENT"]!["QTY"] = 50;
                    rows.Remove(rows.Single(row => row.Member("INDEX").AsInt() == taken));
                }
            );
        });
        PublishBuild();

        _player.Click("Confirm");
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.Equal((100, 0), (_player.Gems, _player.Owns(kITEM.Coin)));
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("CoinCell");

        Assert.DoesNotContain(taken, Cards().Select(card => card.Data!.INDEX));
        Assert.Contains("50", Cards().Single(card => card.Data!.INDEX == coins).Texts());
        _player.Click(Card(coins)).Click("Confirm");
        _player.AwaitReplies().Sees<UIItemPopup>();
        Assert.Equal((50, 1000), (_player.Gems, _player.Owns(kITEM.Coin)));
        Assert.Equal(50, _player.StoredUser.Items[(int)kITEM.Dia]);

        // The cards are searched for at each call, because the shop is built anew after the
        // restart and cards found earlier belong to the screen before it.
        IEnumerable<UIShopBaseSlot> Cards() => _player.Sees<UIShop>().Screen.Node.GetInChildren<UIShopBaseSlot>();

        Node Card(int index) => Cards().Single(card => card.Data!.INDEX == index).Node;
    }

    /// <summary>
    /// The store has taken the payment when the server refuses to grant it, so the purchase must
    /// not be lost or made again. The test does not buy a second time: the 300 gems arrive by
    /// themselves after the new sign-in, and a single confirmed transaction is stored.
    /// </summary>
    [Fact]
    public void A_store_purchase_that_a_new_server_version_refuses_is_granted_once_after_the_title()
    {
        _player = Player.InLobby();
        AsReturning();
        var gems = _player.Gems;
        PublishServerVersion();

        IAPManager.Instance.Purchase("314");
        _player.PayInStore().Sees<UICustomPopUp>();
        BackToTitleAndIn();
        _player.AwaitReplies();

        Assert.Equal(gems + 300, _player.StoredUser.Items[(int)kITEM.Dia]);
        Assert.Equal(gems + 300, _player.Gems);
        Assert.True(Assert.Single(_player.StoredUser.Transactions).IsConfirmed);
    }

    // Each claim is sent by its last tap, so a release that lands before it has the claim refused as a whole, and one
    // that lands while its answer is on the way leaves it paid as answered.
    [Theory]
    [InlineData("TakeAll", false)]
    [InlineData("Exchange", false)]
    [InlineData("Mission", false)]
    [InlineData("TakeAll", true)]
    [InlineData("Exchange", true)]
    [InlineData("Mission", true)]
    public void A_claim_that_a_new_server_version_lands_under_is_paid_once(string claim, bool isAnswerOnItsWay)
    {
        // One player serves the three claims: a mail with 5 gems, enough gems for an exchange, and
        // mission 1 at a level that may start it. Coins start at 0, so that what the exchange
        // gives is easy to tell.
        _player = Player.InLobby(
            user => user.Mission.Index = 1,
            level: 2,
            items: [(kITEM.Dia, 100), (kITEM.Coin, 0)],
            mails: [Player.MailOf(kITEM.Dia, 5)]
        );
        AsReturning();
        // A mission has to run out before it can be claimed. It is started and the game left for
        // 62 seconds, which is long enough for it to end; the other two claims can be opened
        // straight away.
        if (claim == "Mission")
        {
            _player.Click("Mission").Click("Start").Until(() => _player.CanClick("ShortenByAd"));
            _player.LeaveFor(TimeSpan.FromSeconds(62)).Until(() => _player.CanClick("Finish"));
        }
        else
            Open();
        var before = _player.StoredUser.Items;
        if (isAnswerOnItsWay)
        {
            // Two seconds of delay keep the answer on its way while the release is published. The
            // claim was made under the old version and stays valid, so the popup shows the reward
            // as usual, and a new start must find the same items as the answer gave.
            _player.Latency = TimeSpan.FromSeconds(2);
            Claim();
            PublishServerVersion();
            _player.AwaitReplies().Sees<UIItemPopup>();
            var answered = PaidOnce();
            // The delay is taken off again before the new start, whose requests are not what is
            // being tested.
            _player.Latency = TimeSpan.Zero;
            _player.RelaunchToLobby();
            Assert.Equal(answered, _player.StoredUser.Items);
            Assert.Equal((answered[(int)kITEM.Dia], answered[(int)kITEM.Coin]), (_player.Gems, _player.Coins));
            return;
        }
        PublishServerVersion();

        Claim();
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.False(_player.Shows<UIItemPopup>());
        Assert.Equal(before, _player.StoredUser.Items);
        Assert.Equal((100, 0), (_player.Gems, _player.Coins));

        BackToTitleAndIn();
        _player.CloseGreetings();
        Open();
        Claim();
        _player.AwaitReplies().Sees<UIItemPopup>();
        PaidOnce();

        // What the reward popup shows is what the server moved, the gems of an exchange aside, and the game agrees.
        Dictionary<int, int> PaidOnce()
        {
            // Keyed by item code, which also requires that the popup has no two cells for the same
            // item.
            var gained = _player
                .Slots<UIItemPopup, UIItemSlot>()
                .ToDictionary(cell => cell.GetData()!.ITEM_CODE, cell => cell.GetData()!.QTY);
            Assert.NotEmpty(gained);
            // The popup shows what is received and not what is paid, so the price of 40 gems is
            // added by hand: 100 gems have to become 60.
            if (claim == "Exchange")
                gained[(int)kITEM.Dia] = -40;
            var after = _player.StoredUser.Items;
            // Compares the reward with every stored amount that differs from before, so an item
            // that was paid without being shown fails the test too. Both sides are put in the
            // order of their codes, since a dictionary promises none.
            Assert.Equal(
                gained.OrderBy(item => item.Key),
                after
                    .Where(item => item.Value != before.GetValueOrDefault(item.Key))
                    .ToDictionary(item => item.Key, item => item.Value - before.GetValueOrDefault(item.Key))
                    .OrderBy(item => item.Key)
            );
            Assert.Equal((after[(int)kITEM.Dia], after[(int)kITEM.Coin]), (_player.Gems, _player.Coins));
            return after;
        }

        // Brings up the screen from which the claim is made. After a refusal it is called again,
        // because the restart has closed that screen.
        void Open()
        {
            switch (claim)
            {
                case "TakeAll":
                    _player.Click("Menu").Click("Mail").Until(() => _player.CanClick("TakeAll"));
                    break;
                case "Exchange":
                    _player.Click("CoinCell").Sees<UIShop>();
                    break;
                default:
                    _player.Click("Mission").Until(() => _player.CanClick("Finish"));
                    break;
            }
        }

        void Claim()
        {
            switch (claim)
            {
                case "TakeAll":
                    // Take all has the summary answered first, and its button takes what it shows.
                    _player.Click("TakeAll");
                    _player.AwaitReplies();
                    if (_player.Shows<UIMailSelectPopup>())
                        _player.Click("UIMailSelectPopup/Take");
                    break;
                case "Exchange":
                    var coins = _player
                        .Sees<UIShop>()
                        .Screen.Node.GetInChildren<UIShopBaseSlot>()
                        .Single(card => card.Data!.INDEX == 20211);
                    _player.Click(coins.Node).Click("Confirm");
                    break;
                default:
                    _player.Click("Finish");
                    break;
            }
        }
    }

    /// <summary>
    /// A refused purchase must not be followed by a request to load the shop again, which would be
    /// refused in turn. The count is taken once the shop has loaded, so exactly one more request is
    /// the purchase itself.
    /// </summary>
    [Fact]
    public void An_ad_shop_purchase_that_a_new_server_version_refuses_asks_nothing_more_before_the_title()
    {
        _player = Player.InLobby(items: [(kITEM.Dia, 100)]);
        _player.Click("ADShop");
        _player.AwaitReplies();
        PublishServerVersion();
        var sent = _player.Wire.Count("shop");

        _player.Click("Offer4");
        _player.AwaitReplies().Sees<UICustomPopUp>();

        Assert.Equal(sent + 1, _player.Wire.Count("shop"));
        Assert.Equal(100, _player.StoredUser.Items[(int)kITEM.Dia]);
    }

    /// <summary>
    /// Version 2 has the same content as version 1, so what was fetched before the break is still
    /// good. The game gets the list of bundles from version 2 and goes on with the bundle that
    /// failed and those after it. The bundles fetched before it do not appear in the second half of
    /// the list.
    /// </summary>
    [Fact]
    public void A_download_whose_version_is_removed_half_way_goes_on_with_only_the_rest_from_the_new_one()
    {
        Copy(ServerOptions.ShippedContent, "content");
        _player = new Player
        {
            HasContentInstalled = false,
            ConfigureServer = options => options with { ContentFolder = _folder["content"] },
        };
        _player.ClearScreen().SignIn().Arrange(Player.MakeRegular);
        AsReturning();
        var sentBefore = _player.Wire.Sent.Count;
        // The exchange happens while the game asks for the character bundle of version 1. Version
        // 2 is uploaded and named for the app before version 1 is removed, so at each moment the
        // app has a version to download, and when the server is then asked the old file is gone.
        _player.Wire.Intercept(
            sent => sent.Path == "AOS/1/character",
            times: 1,
            askServer =>
            {
                Succeeds([
                    "bundles",
                    "upload",
                    "2",
                    "--from",
                    _folder["content/AOS/1"],
                    "--folder",
                    _folder["content"],
                ]);
                Succeeds(["version", "set-app", "1.0.0", "--bundles", "2", .. OnServer]);
                Succeeds(["bundles", "remove", "1", "--folder", _folder["content"]]);
                return askServer();
            }
        );

        _player.Relaunch().Sees<UITriggerWarning>();
        // The second Confirm has no counterpart in an undisturbed download: it answers the popup
        // that the interruption brings up.
        _player.Click("Skip").Click("Confirm").Click("Confirm").Sees<UINotice>();

        var fetched = _player
            .Wire.Sent.Skip(sentBefore)
            .Select(sent => sent.Path)
            .Where(path => path.StartsWith("AOS/"));
        // Leaves out the requests for version 1 at the front, including the one that was
        // interrupted.
        Assert.Equal(
            ["AOS/2/BundleData.json", "AOS/2/character", "AOS/2/bgm", "AOS/2/bg", "AOS/2/atlas"],
            fetched.SkipWhile(path => path.StartsWith("AOS/1/"))
        );
        _player.Click("Close").Click("Start").Sees<UILobby>();
    }

    /// <summary>
    /// The board shows up and claims without a click, so the release has to be published right
    /// after it is seen. The refused claim leaves the items as they were. After the title the board
    /// claims again, which makes two requests but one payment, and the game holds the same amount
    /// as the server.
    /// </summary>
    [Fact]
    public void A_check_in_that_a_new_server_version_refuses_is_paid_once_after_the_title()
    {
        _player = Player.SignedIn(Player.MakeRegular).OpenLobby();
        AsReturning().Sees<UIAttendance>();
        var before = _player.StoredUser.Items;
        // The expected reward is the first day of the calendar with the lowest type, read from the
        // tables so that a change of rewards does not break the test.
        var reward = TableManager.Instance.GetAttendanceList().MinBy(calendar => calendar.TYPE)!.REWARD[0];
        PublishServerVersion();

        // The board claims the day by itself once its cell has shone.
        _player.Sees<UICustomPopUp>();
        _player.Wait(3);
        Assert.False(_player.Shows<UIItemPopup>());
        Assert.Equal(before, _player.StoredUser.Items);

        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Close").Click("Start").Sees<UIAttendance>();
        _player.Sees<UIItemPopup>();
        Assert.Equal(2, _player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));
        Assert.Equal(
            before.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY,
            _player.StoredUser.Items[reward.ITEM_CODE]
        );
        Assert.Equal(_player.StoredUser.Items[reward.ITEM_CODE], _player.Owns((kITEM)reward.ITEM_CODE));
    }

    /// <summary>
    /// The sixth day is waiting when the release changes the calendar under it. If the day now pays
    /// 7 gems, the board comes up again and pays them. If the calendar has become shorter, there is
    /// no board and no payment, and the stored user has nothing left to claim in either case.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_check_in_day_that_a_release_changes_under_the_board_is_judged_by_the_new_calendar_after_the_title(
        bool isShortened
    )
    {
        const int day = 6;
        Install(user => (user.Attendance[1].Count, user.Attendance[1].CanClaim) = (day, true));
        _player.Click("Close").Click("Start").Sees<UIAttendance>();
        var before = _player.StoredUser.Items;

        // The daily calendar either ends the day before the one that waits, or pays 7 gems for it.
        Build(assets =>
        {
            EditRows(
                assets,
                "ATTENDANCE",
                calendars =>
                {
                    var daily = calendars.Single(row => row.Member("INDEX").AsInt() == 1)!;
                    if (isShortened)
                    {
                        // The second removal uses the same position because the rows move up after
                        // the first: it takes out day six and then day seven, which leaves five
                        // days.
                        daily["REWARD"]!.AsArray().RemoveAt(day - 1);
                        daily["REWARD"]!.AsArray().RemoveAt(day - 1);
                    }
                    else
                        (daily["REWARD"]![day - 1]!["ITEM_CODE"], daily["REWARD"]![day - 1]!["QTY"]) = (
                            (int)kITEM.Dia,
                            7
                        );
                }
            );
        });
        PublishBuild();

        _player.Sees<UICustomPopUp>();
        _player.Wait(3);
        Assert.False(_player.Shows<UIItemPopup>());
        Assert.Equal(before, _player.StoredUser.Items);
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();
        _player.Wait(3);

        // A day that the calendar no longer has brings up no board, which could never claim it.
        var paid = isShortened ? 0 : 7;
        Assert.Equal(!isShortened, _player.Shows<UIAttendance>());
        Assert.Equal(!isShortened, _player.Shows<UIItemPopup>());
        Assert.Equal(before[(int)kITEM.Dia] + paid, _player.StoredUser.Items[(int)kITEM.Dia]);
        Assert.Equal(before[(int)kITEM.Dia] + paid, _player.Gems);
        Assert.False(_player.StoredUser.Attendance[1].CanClaim);
    }

    /// <summary>
    /// The mission is over but not yet claimed when its reward and its successor change. The claim
    /// is refused under the old tables and pays 42 gems under the new ones. After the last mission
    /// the order starts again from the front, and as mission 1 is gone, mission 2 comes next.
    /// </summary>
    [Fact]
    public void A_mission_finished_as_a_release_changes_its_reward_and_takes_out_the_next_pays_the_new_reward_once()
    {
        const int last = 5,
            first = 1;
        // An end time equal to the time the account was made lies in the past, so Finish can be
        // clicked without waiting.
        Install(user =>
        {
            user.Level = 2;
            (user.Mission.Index, user.Mission.EndsAt) = (last, user.CreatedAt);
            user.Items[(int)kITEM.Dia] = 0;
        });
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("Mission").Until(() => _player.CanClick("Finish"));

        // The last mission pays 42 gems for sure, and the first, which would come after it, is gone.
        Build(assets =>
            EditRows(
                assets,
                "MISSION",
                rows =>
                {
                    rows.Single(row => row.Member("INDEX").AsInt() == last)!["REWARD"] = new JsonArray(
                        new JsonObject
                        {
                            ["ITEM_CODE"] = (int)kITEM.Dia,
                            ["QTY"] = 42,
                            ["PROB"] = 100,
                        }
                    );
                    rows.Remove(rows.Single(row => row.Member("INDEX").AsInt() == first));
                }
            )
        );
        PublishBuild();

        _player.Click("Finish");
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.False(_player.Shows<UIItemPopup>());
        Assert.Equal((last, 0), (_player.StoredUser.Mission.Index, _player.Gems));
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("Mission").Until(() => _player.CanClick("Finish"));

        _player.Click("Finish");
        _player.AwaitReplies().Sees<UIItemPopup>();
        Assert.Equal((42, 42), (_player.StoredUser.Items[(int)kITEM.Dia], _player.Gems));
        _player.Click("UIItemPopup/Confirm").Until(() => _player.CanClick("Start"));
        Assert.Equal(first + 1, _player.StoredUser.Mission.Index);
        var next = TableManager.Instance.GetMissionData(first + 1)!.MISSION_STRING;
        Assert.Contains(TextManager.Instance.GetBundleText(next), _player.Texts);
    }

    /// <summary>
    /// The refused change takes no gems and leaves the stored mission alone. Since that mission is
    /// gone from the new tables, the next sign-in replaces it for nothing, and the player still has
    /// 100 gems. A change asked for after that is an ordinary one at the new price of 20, which
    /// leaves 80.
    /// </summary>
    [Fact]
    public void A_change_asked_in_its_popup_as_a_release_takes_out_the_mission_is_free_after_the_title_and_then_costs_the_new_price()
    {
        const int taken = 5;
        Install(user =>
        {
            user.Level = 2;
            user.Mission.Index = taken;
            user.Items[(int)kITEM.Dia] = 100;
        });
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("Mission").Until(() => _player.CanClick("Start"));
        // The popup is opened before the release, so that it is the change itself that meets the
        // new version.
        _player.Click("Change").Sees<UIMissionChangePopup>();

        Build(assets =>
        {
            EditRows(assets, "MISSION", rows => rows.Remove(rows.Single(row => row.Member("INDEX").AsInt() == taken)));
            EditRows(
                assets,
                "VALUE",
                rows =>
                    rows.Single(row => row.Member("INDEX").AsInt() == Constants.kVALUE_MISSION_CHANGE_PRICE)!["VALUE"] =
                        20
            );
        });
        PublishBuild();

        _player.Click("ChangeByGems");
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.Equal((taken, 100), (_player.StoredUser.Mission.Index, _player.StoredUser.Items[(int)kITEM.Dia]));
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("Mission").Until(() => _player.CanClick("Start"));

        var replacement = _player.StoredUser.Mission.Index;
        Assert.NotEqual(taken, replacement);
        Assert.Equal((replacement, 100), (DataManager.Instance.UserMissionData.INDEX, _player.Gems));
        Assert.Contains("20", _player.Click("Change").Sees<UIMissionChangePopup>().Screen.Texts());
        _player.Click("ChangeByGems");
        _player.AwaitReplies().Until(() => !_player.Shows<UIMissionChangePopup>());
        Assert.NotEqual(replacement, _player.StoredUser.Mission.Index);
        Assert.Equal((80, 80), (_player.StoredUser.Items[(int)kITEM.Dia], _player.Gems));
    }

    /// <summary>
    /// No server version changes here, so nothing is refused and the game learns of the release at
    /// its next launch. The mission that was running is gone from the downloaded tables; it is
    /// replaced by one that has not been started, with an end time of 0, and the gems stay at 100.
    /// </summary>
    [Fact]
    public void A_bundles_only_release_that_takes_out_the_running_mission_replaces_it_for_free_at_the_next_launch()
    {
        const int taken = 5;
        Install(user =>
        {
            // The end time lies after the creation of the account, so the mission is still running
            // when the release comes.
            user.Level = 2;
            (user.Mission.Index, user.Mission.EndsAt) = (taken, user.CreatedAt + 3_600_000);
            user.Items[(int)kITEM.Dia] = 100;
        });
        Build(assets =>
            EditRows(assets, "MISSION", rows => rows.Remove(rows.Single(row => row.Member("INDEX").AsInt() == taken)))
        );
        PublishBundles();

        LaunchAndDownload();
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("Mission").Until(() => _player.CanClick("Start"));

        var mission = _player.StoredUser.Mission;
        Assert.NotEqual(taken, mission.Index);
        Assert.Equal((mission.Index, 0L), (DataManager.Instance.UserMissionData.INDEX, mission.EndsAt));
        Assert.Equal((100, 100), (_player.StoredUser.Items[(int)kITEM.Dia], _player.Gems));
        Assert.Contains(
            TextManager.Instance.GetBundleText(TableManager.Instance.GetMissionData(mission.Index)!.MISSION_STRING),
            _player.Texts
        );
    }

    /// <summary>
    /// Two offers are arranged, and the release removes the slot of one and raises the price of the
    /// other to 30. The purchase at the old price is refused. After the download the removed slot
    /// cannot be clicked, and the other sells once: 100 gems become 70 and three tickets are added.
    /// </summary>
    [Fact]
    public void An_ad_shop_purchase_as_a_release_takes_out_a_slot_and_reprices_another_is_charged_once_at_the_new_price()
    {
        const int kept = 3,
            taken = 4,
            sold = 20322;
        Install(user =>
        {
            user.Items[(int)kITEM.Dia] = 100;
            user.AdShop.EndsAt = user.CreatedAt + 3_600_000;
            // The slots are filled by hand, so the test knows which goods lie in them; the end
            // time set above lies ahead, so that these offers are still on.
            user.AdSlots.Clear();
            (user.AdSlots[kept], user.AdSlots[taken]) = (new(sold), new(20331));
        });
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("ADShop");
        _player.AwaitReplies().Sees<UIADShopPopup>();
        Assert.True(_player.CanClick($"Offer{taken}"));
        var tickets = _player.StoredUser.Items.GetValueOrDefault(233);

        Build(assets =>
        {
            EditRows(assets, "AD_SHOP", rows => rows.Remove(rows.Single(row => row.Member("INDEX").AsInt() == taken)));
            EditRows(
                assets,
                "SHOP",
                rows => rows.Single(row => row.Member("INDEX").AsInt() == sold)!["PAYMENT"]!["QTY"] = 30
            );
        });
        PublishBuild();

        _player.Click($"Offer{kept}");
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.Equal(100, _player.StoredUser.Items[(int)kITEM.Dia]);
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings().Click("ADShop");
        _player.AwaitReplies().Sees<UIADShopPopup>();

        Assert.False(_player.CanClick($"Offer{taken}"));
        Assert.Contains("30", _player.Sees<UIADShopPopup>().Screen.Texts());
        _player.Click($"Offer{kept}");
        // A second click on the slot just sold must change nothing: the sums below allow for one
        // purchase.
        _player.AwaitReplies().Click($"Offer{kept}").Wait(2);
        Assert.Equal((70, 70), (_player.StoredUser.Items[(int)kITEM.Dia], _player.Gems));
        Assert.Equal(tickets + 3, _player.StoredUser.Items[233]);
    }

    /// <summary>
    /// The popup of parts is filled from the old episode when the release lands. Entering the part
    /// is refused, and no choice may open. After the download both the popup and the choice in the
    /// story have to show the new words, so that the two do not come from different versions.
    /// </summary>
    [Fact]
    public void A_part_entered_from_its_popup_as_a_release_rewords_its_choice_shows_and_plays_the_new_words_after_the_title()
    {
        const string reworded = "Whom do we doubt first?";
        Install(user =>
        {
            user.Level = 3;
            // The player has got as far as episode 110 and has made its choice, which is what
            // makes the part with that choice open to enter again.
            user.HasReached(110);
            user.HasChosen(110, 11011);
        });
        _player.Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings();
        var part = OpenFirstChapter()[1];
        Assert.Equal(["Who shall we suspect first?"], part.Texts());

        Build(assets =>
        {
            var path = Path.Combine(assets, $"bundles/scripts/{Episode}");
            var lines = JsonText.Parse(File.ReadAllText(path))!.AsArray();
            // The choice is found by its group code and not by its position, so lines added to the
            // episode do not disturb the edit. Only the English words change, which is the
            // language the player reads.
            lines.Single(line => line.Member("SELECT").Member("GROUP_CODE").AsInt() == 1101)!["SCRIPT"]!["ENGLISH"] =
                reworded;
            File.WriteAllText(path, JsonText.Write(lines));
        });
        PublishBuild();

        _player.Click(part.Node).Click("Confirm");
        _player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.False(_player.Shows<UISelect>());
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Click("Close").Click("Start").Sees<UILobby>();
        _player.CloseGreetings();

        // The part is looked up again, since the slot found before the restart belongs to a screen
        // that is gone.
        part = OpenFirstChapter()[1];
        Assert.Equal([reworded], part.Texts());
        _player.Click(part.Node).Click("Confirm").Until(_player.Shows<UISelect>);
        Assert.Contains(reworded, _player.Texts);

        List<UIRouteSelectSlot> OpenFirstChapter()
        {
            var cards = _player.Click("Route").Sees<UIRouteScene>().Screen.Parts<UIRouteChapterSlot>();
            var card = cards.Single(card => card.Data!.CHAPTER == 1);
            return _player.Click(card.Node).Sees<UIRouteSelectPopup>().Screen.Parts<UIRouteSelectSlot>();
        }
    }

    /// <summary>
    /// The first vote is free and leaves the ticket in place. The second would cost the ticket and
    /// is refused: there is no cheer, the game still counts one vote, and both sides still hold one
    /// ticket. Cast again after the title, it takes the ticket and brings the count to 2.
    /// </summary>
    [Fact]
    public void A_ticket_vote_that_a_new_server_version_refuses_costs_nothing_and_counts_once_after_the_title()
    {
        _player = Player.InLobby(level: 5, items: [(kITEM.VoteTicket, 1)]);
        AsReturning().Click("Vote").Sees<UICharacterVoteScene>();
        CastVote().Wait(3);
        PublishServerVersion();

        CastVote().Sees<UICustomPopUp>();
        Assert.False(Cheers());
        _player.Wait(3);
        Assert.Equal(1, _player.Owns(kITEM.VoteTicket));
        Assert.Equal(1, Votes());
        Assert.Equal(1, _player.StoredUser.Items[(int)kITEM.VoteTicket]);

        BackToTitleAndIn();
        _player.CloseGreetings().Click("Vote").Sees<UICharacterVoteScene>();
        CastVote();
        Assert.Equal(0, _player.StoredUser.Items.GetValueOrDefault((int)kITEM.VoteTicket));
        Assert.Equal(2, Votes());
        Assert.Equal(0, _player.Owns(kITEM.VoteTicket));

        Player CastVote()
        {
            _player.Click("CastVote");
            return _player.AwaitReplies();
        }

        static bool Cheers() =>
            GameManager.Instance.GetObject<UICharacterVoteScene>()!.Part<Particles>("EnglishCheer").IsPlaying;

        // Added up over the characters as the game holds them, so the result does not depend on
        // which one was voted for.
        static int Votes() => DataManager.Instance.GetCharacterData().Sum(character => character.LIKE_COUNT);
    }

    // Tables released without bundles can pay an item that the game's own tables lack. Such a prize shows as a bare
    // cell, and the game's copy of the user holds it as the server's does.
    [Theory]
    [InlineData("Box", 200)]
    [InlineData("Mission", 500)]
    [InlineData("Store", 800)]
    public void A_tables_only_release_whose_prize_the_game_lacks_pays_it_once_and_the_game_holds_it_as_the_server_does(
        string claim,
        int gems
    )
    {
        // All three ways to be paid start from 500 gems, and the sum left tells that each happened
        // once. Opening the box costs 300 and leaves 200, the mission costs nothing, and the store
        // purchase adds 300 and makes 800.
        const int prize = 220,
            mission = 5;
        _player = Player.InLobby(
            user => (user.Mission.Index, user.Mission.EndsAt) = (mission, user.CreatedAt),
            level: 2,
            items: [(kITEM.Dia, 500)]
        );
        // The prize has no name among the game's texts.
        _player.ToleratesMissingContent = true;
        AsReturning();
        Open();
        // The new item is put first into the item table and then into the reward of the box, of
        // the mission and of the store product. The product gets it in second place, so the gems
        // in first place are still paid. The game's own bundles stay as they are and do not know
        // the item.
        PublishServerVersion(
            2,
            (
                "ITEM",
                rows =>
                    rows.Add(
                        new JsonObject
                        {
                            ["ITEM_CODE"] = prize,
                            ["TYPE"] = (int)ItemData.kTYPE.Donation,
                            ["SECOND_TYPE"] = 1,
                            ["GRADE"] = (int)ItemData.kGRADE.SSR,
                            ["IS_SHOW_BAG"] = true,
                        }
                    )
            ),
            ("RANDOM_BOX", rows => rows.ToList().ForEach(row => row!["REWARD"]![0]!["ITEM_CODE"] = prize)),
            (
                "MISSION",
                rows =>
                    rows.Single(row => row.Member("INDEX").AsInt() == mission)!["REWARD"] = new JsonArray(
                        new JsonObject
                        {
                            ["ITEM_CODE"] = prize,
                            ["QTY"] = 4,
                            ["PROB"] = 100,
                        }
                    )
            ),
            (
                "SHOP",
                rows => rows.Single(row => row.Member("INDEX").AsInt() == 314)!["REWARD"]![1]!["ITEM_CODE"] = prize
            )
        );

        Claim();
        _player.AwaitReplies().Sees<UICustomPopUp>();
        BackToTitleAndIn();
        // A store purchase is already paid for and is granted after the sign-in without being
        // asked for again. The box and the mission were refused before anything was taken, so they
        // are claimed a second time.
        if (claim != "Store")
        {
            _player.CloseGreetings();
            Open();
            Claim();
        }
        var cells = Shown();

        Assert.Contains(prize, cells.Where(cell => cell.IsLive).Select(cell => cell.GetData()?.ITEM_CODE));
        var held = _player.StoredUser.Items;
        Assert.True(held.GetValueOrDefault(prize) > 0);
        Assert.Equal((held[prize], gems), (_player.Owns((kITEM)prize), held[(int)kITEM.Dia]));
        Assert.Equal(gems, _player.Gems);

        void Open()
        {
            if (claim == "Box")
                _player.Click("RandomBox").Until(() => _player.CanClick("Odds"));
            else if (claim == "Mission")
                _player.Click("Mission").Until(() => _player.CanClick("Finish"));
        }

        void Claim()
        {
            switch (claim)
            {
                case "Box":
                    // More than one box card can be in the world, so the live one of type S is
                    // picked. Within it the search is for a Draw10 that is active up to the root,
                    // because a node of that name may also be there but hidden.
                    var premium = _player
                        .World.FindAll<UIRandomBoxSlot>()
                        .Single(card => card.Data.TYPE == RandomBoxInfoData.kTYPE.S && card.IsLive);
                    _player.Click(
                        premium
                            .Node.SelfAndDescendants()
                            .First(node => node.Name == "Draw10" && node.IsActiveInHierarchy)
                            .FindDescendant("Open")!
                    );
                    break;
                case "Mission":
                    _player.Click("Finish");
                    break;
                default:
                    IAPManager.Instance.Purchase("314");
                    _player.PayInStore();
                    break;
            }
        }

        // The box first plays a reveal, which is tapped through until the manager is idle, with at
        // most 600 tries; the cells are then read from the result popup. The other two claims show
        // theirs in the ordinary item popup.
        List<UIItemSlot> Shown()
        {
            if (claim != "Box")
                return _player.AwaitReplies().Sees<UIItemPopup>().Screen.Node.GetInChildren<UIItemSlot>().ToList();
            var boxes = RandomBoxManager.Instance;
            _player.Until(() => boxes.State == RandomBoxManager.kSTATE.ResultDirection, "the reveal");
            _player.DoUntil(
                () => _player.ClickAt(Vector2.Zero),
                () => boxes.State == RandomBoxManager.kSTATE.Idle,
                "the end of the reveal",
                tries: 600
            );
            var drawn = _player.Sees<UIRandomBoxResultPopup>().Screen.Node.FindDescendant("Drawn")!;
            return drawn.GetInChildren<UIItemSlot>().ToList();
        }
    }

    /// <summary>
    /// Checking and uploading tables and setting a version need a server in developer mode, and
    /// each has to end with exit code 1 and name the option that is wanting. Showing the version
    /// works without it, and the 5 it prints proves that the refused command did not set 9.
    /// </summary>
    [Fact]
    public void A_refusal_fails_the_command_with_the_reason()
    {
        _player = new Player { ConfigureServer = options => options with { IsDeveloper = false } };
        // An empty table gives the upload something to send, so that the refusal comes from the
        // server.
        _folder.Write("VALUE.json", "[]");
        string[][] commands =
        [
            ["tables", "check", "1"],
            ["tables", "upload", "1", "--from", _folder.Root],
            ["version", "set", "--essential", "9"],
        ];

        foreach (var command in commands)
        {
            var (exitCode, printed) = Studio([.. command, .. OnServer]);
            Assert.Equal(1, exitCode);
            Assert.Contains("--developer", printed);
        }
        Assert.Contains("Essential version: 5", Succeeds(["version", "show", .. OnServer]));
    }

    /// <summary>
    /// The record is printed before and after and compared as a whole, so a change to any entry of
    /// it would be noticed and not just one to the app version named.
    /// </summary>
    [Fact]
    public void Removing_an_app_version_that_the_record_lacks_fails_and_changes_nothing()
    {
        _player = new Player();
        var before = Succeeds(["version", "show", .. OnServer]);

        var (exitCode, printed) = Studio(["version", "remove-app", "9.9.9", .. OnServer]);

        Assert.Equal(1, exitCode);
        Assert.Contains("There is no app version 9.9.9.", printed);
        Assert.Equal(before, Succeeds(["version", "show", .. OnServer]));
    }

    /// <summary>A paid branch and a choice after it; the rewritten episode has a line more at its start.</summary>
    private static Screenplay UpOrDown(bool isRewritten)
    {
        var added = isRewritten ? 1 : 0;
        VNStoryData[] lines =
        [
            Lines.Say("A door.").At("bg_exterior"),
            Lines.Ask("Which way?", 9001),
            Lines.Say("Stairs", 1),
            Lines.Say("Up", 1),
            Lines.Say("Lift", 2),
            Lines.Say("Ding", 2).At("bg_library"),
            Lines.Say("Doors open", 2),
            Lines.Ask("Knock?", 9002),
            Lines.Say("Knocked", 1),
            Lines.Say("Left", 2),
            Lines.Say("The end"),
        ];
        return new Screenplay()
            .Episode(isRewritten ? [Lines.Say("Rain."), .. lines] : lines)
            .Options(
                Lines.Option(90011, 3 + added),
                Lines.Option(90012, 5 + added).Costing((int)kITEM.DonationHeartN, 3),
                Lines.Option(90021, 9 + added),
                Lines.Option(90022, 10 + added)
            );
    }

    /// <summary>
    /// Runs the built Studio and waits for its result without judging it, which suits the tests
    /// that expect a refusal. Normal output and errors are joined, so a check finds a message in
    /// whichever of the two it was printed.
    /// </summary>
    private static (int ExitCode, string Printed) Studio(string[] words)
    {
        var (exitCode, printed, errors) = ChildProcess.Run(
            new ProcessStartInfo("dotnet", [Repository.BuiltProgram("Quenvale.Studio"), .. words])
        );
        return (exitCode, printed + errors);
    }

    /// <summary>
    /// For steps that have to work. If the command fails, its whole output becomes the message of
    /// the failed test; otherwise the output is returned for further checks.
    /// </summary>
    private static string Succeeds(string[] words)
    {
        var (exitCode, printed) = Studio(words);
        Assert.True(exitCode == 0, printed);
        return printed;
    }

    /// <summary>
    /// The request for the whole user is taken as the sign-in, since it is the one that opens a
    /// session and carries the server version.
    /// </summary>
    private static bool IsSignIn(Sent sent) => sent.Is("user", Constants.kAPI_TYPE_USER_GET_ALL);

    /// <summary>
    /// Uploads the game's own tables, with any edits, as that server version, 2 unless named, and points the app at them:
    /// the version before is no longer served. The bundles stay as they are.
    /// </summary>
    private void PublishServerVersion(int version = 2, params (string Table, Action<JsonArray> Edit)[] edits)
    {
        // The tables are taken out of the scripts bundle at the first call and kept. Later calls
        // in the same test work on the same files, so their edits add up, and a screenplay that is
        // set after the first call is not picked up.
        if (!Directory.Exists(_folder["tables"]))
        {
            _folder.Write("scripts", InstalledBundles.Read(InstalledBundles.Scripts, _player.Screenplay)!);
            ZipFile.ExtractToDirectory(_folder["scripts"], _folder["tables"]);
        }
        foreach (var (table, edit) in edits)
        {
            var path = _folder[$"tables/Scripts/{table}.json"];
            var rows = JsonText.Parse(File.ReadAllText(path))!.AsArray();
            edit(rows);
            File.WriteAllText(path, JsonText.Write(rows));
        }
        // The upload comes first, so that the version exists when the app is pointed at it.
        Succeeds(["tables", "upload", $"{version}", "--from", _folder["tables/Scripts"], .. OnServer]);
        Succeeds(["version", "set-app", "1.0.0", "--tables", $"{version}", .. OnServer]);
    }

    /// <summary>Publishes the build as bundle version 2 and its tables as server version 2 for the app.</summary>
    private void PublishBuild()
    {
        // Both uploads come from one build, so the game and the server get the same edits. A
        // single command then names the new bundles and the new tables together, so no launch in
        // between can meet one without the other. Build has to have run before, and the server has
        // to serve the scratch folder's content, as Install sets it up.
        Succeeds(["bundles", "upload", "2", "--from", _folder["output/server/AOS/1"], "--folder", _folder["content"]]);
        Succeeds(["tables", "upload", "2", "--from", _folder["assets/bundles/scripts/Scripts"], .. OnServer]);
        Succeeds(["version", "set-app", "1.0.0", "--bundles", "2", "--tables", "2", .. OnServer]);
    }

    /// <summary>Publishes the build as bundle version 2 for the app, on the same server version.</summary>
    private void PublishBundles()
    {
        // The tables on the server stay as they were, so a running game is not refused and meets
        // the change at its next launch.
        Succeeds(["bundles", "upload", "2", "--from", _folder["output/server/AOS/1"], "--folder", _folder["content"]]);
        Succeeds(["version", "set-app", "1.0.0", "--bundles", "2", .. OnServer]);
    }

    /// <summary>
    /// Changes one table in the copied assets. The edit works on the parsed rows in place, and the
    /// whole table is then written back, so the next build puts it into the scripts bundle and
    /// PublishBuild uploads it for the server.
    /// </summary>
    private static void EditRows(string assets, string table, Action<JsonArray> edit)
    {
        var path = Path.Combine(assets, $"bundles/scripts/Scripts/{table}.json");
        var rows = JsonText.Parse(File.ReadAllText(path))!.AsArray();
        edit(rows);
        File.WriteAllText(path, JsonText.Write(rows));
    }

    /// <summary>Opens the gallery's moment from the lobby.</summary>
    private UIGalleryCutscenePopup OpenMoment(int moment)
    {
        _player.Click("Gallery").Click("Moments");
        // The cells of the gallery are named after the code of their item, which leads to the
        // right one wherever it stands in the list.
        _player.Click(_player.Sees<UIGalleryScene>().Screen.Node.FindDescendant($"Cutscene{moment}")!);
        return _player.Sees<UIGalleryCutscenePopup>().Screen;
    }

    /// <summary>A player who has played before sees no first-run screens on the way back.</summary>
    private Player AsReturning()
    {
        // The setting is saved as well as changed, because the tests start the game again and it
        // has to hold then too.
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;
        DataManager.Instance.SaveSettingData();
        return _player;
    }

    /// <summary>From the back-to-title popup through the content warning and the title into the lobby.</summary>
    private void BackToTitleAndIn()
    {
        // Suits releases that leave the bundles alone. Where bundles have changed, the way in has
        // one more Confirm for the download, and those tests spell out the steps themselves.
        _player.Click("Confirm").Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Close").Click("Start").Sees<UILobby>();
    }

    /// <summary>A returning player on episode 110, whose game has downloaded the served content.</summary>
    private void InstallOnEpisode110() => Install(user => user.Routes[user.Character].Current = 110);

    /// <summary>A returning player as arranged, whose game has downloaded the served content.</summary>
    private void Install(Action<User> arrange)
    {
        // The shipped content is copied and the server pointed at the copy, so uploading and
        // removing versions does not touch the shipped files. The game starts without installed
        // content and has to download it, which gives later launches something to compare a
        // release with.
        Copy(ServerOptions.ShippedContent, "content");
        _player = new Player
        {
            HasContentInstalled = false,
            ConfigureServer = options => options with { ContentFolder = _folder["content"] },
        };
        _player
            .ClearScreen()
            .SignIn()
            .Arrange(user =>
            {
                // The order matters: the test's own arrangement comes last, so it can override
                // what the two general steps have set, such as a check-in that is to be still
                // waiting.
                Player.MakeRegular(user);
                Player.TakeCheckIns(user);
                arrange(user);
            });
        AsReturning();
        LaunchAndDownload();
    }

    /// <summary>
    /// Confirm agrees to the download, so this suits a launch that has something to fetch. It ends
    /// at the notice on the title screen; the caller goes on from there with Close and Start.
    /// </summary>
    private void LaunchAndDownload()
    {
        _player.Relaunch().Sees<UITriggerWarning>();
        _player.Click("Skip").Click("Confirm").Sees<UINotice>();
    }

    /// <summary>
    /// The exception is compared with the path relative to the source, so it leaves out a file of
    /// that name directly in the source and not one in a folder below. Files are written under the
    /// given name in the scratch folder, and folders without files are not carried over.
    /// </summary>
    private void Copy(string source, string name, string? except = null)
    {
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            if (Path.GetRelativePath(source, file) is var path && path != except)
                _folder.Write(Path.Combine(name, path), File.ReadAllBytes(file));
        }
    }

    /// <summary>
    /// Changes the English words of the first line only. The scripts are then the one bundle whose
    /// content differs, which the tests of downloads rely on.
    /// </summary>
    private void BuildWithFirstLine(string line) =>
        Build(assets =>
        {
            var path = Path.Combine(assets, $"bundles/scripts/{Episode}");
            var lines = JsonText.Parse(File.ReadAllText(path))!;
            lines[0]!["SCRIPT"]!["ENGLISH"] = line;
            File.WriteAllText(path, JsonText.Write(lines));
        });

    /// <summary>Builds a copy of the assets as edited. The build cache comes along, which spares drawing the art again.</summary>
    private void Build(Action<string> edit)
    {
        // The copy is made before the edit and the build after it, so the repository's own assets
        // stay untouched. The cache is read from the repository's built content, which therefore
        // has to exist before these tests run.
        Copy(Path.Combine(Repository.Root, "assets"), "assets");
        // Without its lock, which a build of the repository's content holds shut for as long as it runs, as any build
        // of a test project makes one: the copy's own build makes its own.
        Copy(Path.Combine(Repository.Root, "artifacts/content/.cache"), "output/.cache", except: "lock");
        edit(_folder["assets"]);
        Succeeds(["build", "--assets", _folder["assets"], "--output", _folder["output"]]);
    }
}
