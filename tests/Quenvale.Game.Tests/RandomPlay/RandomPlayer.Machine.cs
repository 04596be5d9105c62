using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

// What the machine and the player's other devices do to the game: the focus comes and goes while frames run, the
// game's own server restarts or stops for a while, the game starts again in another language or window height, and the
// account signs in on another computer. Now and then a release is published while the game runs, which can also put
// this app version under store review or take it out, or require a newer app.
public sealed partial class RandomPlayer
{
    private static readonly HttpClient Publisher = new();

    private static readonly string[] Languages = ["English", "Korean"];
    private static readonly int[] Heights = [WorldOptions.MinDesignHeight, 1400, WorldOptions.MaxDesignHeight];

    private bool _isServerDown;
    private int _serverVersion = 1;
    private int _bundleVersion = 1;

    /// <summary>The app version under store review, as published; this one's puts the game in review mode.</summary>
    private int _reviewVersion;

    /// <summary>The lowest app version allowed to play, as published.</summary>
    private int _essentialVersion = Constants.kVERSION;

    /// <summary>A newer app is required, so the game can only wait at the store's door until a release relents.</summary>
    private bool RequiresNewerApp => _essentialVersion > Constants.kVERSION;

    private bool IsSignedIn => !string.IsNullOrEmpty(_player.Uuid) && DataManager.Instance.UserData is not null;

    private (double Weight, Action Do)[] MachineHabits =>
        [
            (1, () => Act("look away", () => LookAway(pressed: null))),
            (1, () => TouchControl("press, then look away", point => LookAway(pressed: point))),
            (_isServerDown ? 0 : 0.2, () => Act("restart the server", RestartServer)),
            (_isServerDown ? 0 : 0.05, () => Act("stop the server", StopServer)),
            (_isServerDown ? 3 : 0, () => Act("start the server", StartServer)),
            (0.1, RelaunchElsewise),
            (!_isServerDown && IsSignedIn ? 0.1 : 0, () => Act("sign in on another computer", SignInElsewhere)),
            (
                _isServerDown ? 0
                : RequiresNewerApp ? 0.5
                : 0.05,
                PublishRelease
            ),
        ];

    /// <summary>
    /// Another window takes the focus, and the game's loop runs a frame whenever the window hears of something, while
    /// the game's clock stands still. A press that was down when the focus went is never released, as the window drops
    /// what comes while it has no focus.
    /// </summary>
    private void LookAway(Vector2? pressed)
    {
        if (pressed is { } point)
            Press(point);
        World.SetWindowFocus(false);
        for (var wakes = _random.Next(1, 6); wakes > 0; wakes--)
            Step(_random.Between(0.05f, 20));
        World.SetWindowFocus(true);
        Step();
    }

    /// <summary>The server stops and starts on another port, with its data kept. Replies under way are delivered first.</summary>
    private void RestartServer()
    {
        StopServer();
        StartServer();
    }

    /// <summary>Requests then meet a dead port, so the server cannot have acted on them.</summary>
    private void StopServer()
    {
        _player.StopServer();
        _isServerDown = true;
    }

    private void StartServer()
    {
        _player.StartServer();
        _isServerDown = false;
    }

    private void RelaunchElsewise()
    {
        var (language, height) = (_random.Pick(Languages), _random.Pick(Heights));
        Act(
            $"relaunch in {language} at a height of {height}",
            () => Relaunch(settings => settings with { Language = language, Height = height })
        );
    }

    /// <summary>
    /// The other computer fetches the user, so this one is replaced and hears so at its next call. That sign-in can
    /// bring the account's day up to date, which this copy of the user will not know of until it signs in again.
    /// </summary>
    private void SignInElsewhere()
    {
        _player.SignInElsewhere();
        _mayLagBehind = true;
    }

    /// <summary>
    /// Points the app version at a new server version, so that the game's next request sends it back to the title. A
    /// game whose server content is its own gets new bundles with it, in which one in two releases stops selling a shop
    /// product, and the server's tables come from them. One in three of its releases brings only new bundles with the
    /// same tables, which the game takes at its next start. One release in six puts this app version under store review
    /// or takes it out again, and one in six requires a newer app, which most releases after it no longer do.
    /// </summary>
    private void PublishRelease()
    {
        var gates = "";
        if (RequiresNewerApp ? !_random.OneIn(3) : _random.OneIn(6))
        {
            _essentialVersion = RequiresNewerApp ? Constants.kVERSION : Constants.kVERSION + 1;
            gates += $", requiring app version {_essentialVersion}";
        }
        if (_random.OneIn(6))
        {
            _reviewVersion = _reviewVersion == Constants.kVERSION ? 0 : Constants.kVERSION;
            gates += _reviewVersion == 0 ? ", out of review" : ", under review";
        }

        var retired = 0;
        if (_player.Screenplay is { } tables)
        {
            _bundleVersion++;
            if (!_random.OneIn(3))
            {
                _serverVersion++;
                if (_random.OneIn(2) && TableManager.Instance.GetShopDatas() is [_, ..] products)
                {
                    retired = _random.Pick(products).INDEX;
                    tables.Edit(
                        "SHOP",
                        rows => rows.First(row => row.Member("INDEX").AsInt() == retired)!["ACTIVE"] = false
                    );
                }
            }
            _player.WriteBundleVersion(_bundleVersion, tables);
        }
        else
            _serverVersion++;
        var (serverVersion, bundleVersion) = (_serverVersion, _bundleVersion);
        var (essentialVersion, reviewVersion) = (_essentialVersion, _reviewVersion);

        Act(
            $"publish server version {serverVersion}, bundle version {bundleVersion}{(retired > 0 ? $", without product {retired}" : "")}{gates}",
            () =>
            {
                var record = new JsonObject
                {
                    ["ESSENTIAL_VERSION"] = essentialVersion,
                    ["REVIEW_VERSION"] = reviewVersion,
                    ["URL"] = new Release().Url,
                    ["VERSION"] = new JsonObject
                    {
                        ["1.0.0"] = new JsonObject
                        {
                            ["VERSION_CODE"] = Constants.kVERSION,
                            ["BUNDLE_VERSION"] = bundleVersion,
                            ["SERVER_VERSION"] = serverVersion,
                            ["STATE"] = "Release",
                        },
                    },
                };
                var request = new JsonObject { ["PLATFORM"] = "AOS", ["DATA"] = record.ToJsonString() };
                using var body = new StringContent(request.ToJsonString());
                var reply = Publisher
                    .PostAsync(new Uri(_player.Server.Address, "call/onGetServerData"), body)
                    .GetAwaiter()
                    .GetResult();
                var answer = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
                if (JsonText.Parse(answer).Member("ERROR") is not null)
                    throw new PlayException($"The release was refused: {answer}");
                Step();
            }
        );
    }
}
