/*
 * Sets up an empty screen with the story's default resources and gives tests short ways to the
 * layers, the camera and the story. Tests either call a layer's UpdateUI themselves or build
 * records with Line or ReadShowcase, hand them to Play, and move on with Tap, TapTo and
 * WaitForRest. The player is created first and disposed last, as everything else here works on its
 * world through shared managers.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

/// <summary>The stage without a server or an episode around it, for a test to feed lines to, or to drive layer by layer.</summary>
internal sealed class Rehearsal : IDisposable
{
    public const string Lounge = "bg_lounge";

    public Rehearsal(string language = "English", int height = WorldOptions.MinDesignHeight)
    {
        Player = Player.OnEmptyScreen(language, height);
        Story.LoadDefaultResources();
    }

    public Player Player { get; }
    public StoryManager Story => StoryManager.Instance;
    public UIBackground Background => GameManager.Instance.GetObject<UIBackground>()!;
    public UISpineCharacter Characters => GameManager.Instance.GetObject<UISpineCharacter>()!;
    public UIIllust Illusts => GameManager.Instance.GetObject<UIIllust>()!;
    public UIScreenEffect ScreenEffect => GameManager.Instance.GetObject<UIScreenEffect>()!;
    public Camera Camera => UtilManager.Instance.FindObject<Camera>("MainCamera")!;

    public static Picture PictureOf(SLayer layer) => layer.Node.FindDescendant("Picture")!.Get<Picture>()!;

    /// <summary>
    /// Fills in both languages, so the line has words to type whichever one the stage was made
    /// with.
    /// </summary>
    public static VNStoryData Line(int speaker, params VNCharacterData[] characters) =>
        new()
        {
            SCRIPT = new()
            {
                NAME_CODE = speaker,
                ENGLISH = "Is this thing on? Testing, one, two, three.",
                KOREAN = "이거 켜진 건가요? 마이크 테스트, 하나, 둘, 셋.",
            },
            CHARACTER = [.. characters],
        };

    /// <summary>
    /// Parses the script anew on each call, so callers get records of their own that Play may
    /// number.
    /// </summary>
    public static List<VNStoryData> ReadShowcase() =>
        RecordMapper.ReadList<VNStoryData>(
            JsonNode.Parse(ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, "Scripts/Story/showcase")!)
        );

    /// <summary>Numbers the lines and presents the first.</summary>
    public void Play(params List<VNStoryData> lines)
    {
        // Overwrites INDEX in the records passed in. Numbers start at 1, whereas the starting
        // position given to the story below is 0, so the first line shows as current index 1.
        for (var i = 0; i < lines.Count; i++)
            lines[i].INDEX = i + 1;
        Story.SetEpisodeData(lines);
        Story.Play(StoryManager.kSCRIPT_TYPE.Script, 0);
    }

    public void ShowBackground(string name = Lounge, string particle = "") =>
        Background.UpdateUI(new() { IMAGE_NAME = name, PARTICLE = particle }, null);

    public void Tap() => Player.ClickAt(new Vector2(0, 200));

    /// <summary>Taps until the story has reached that line.</summary>
    public void TapTo(int index) =>
        Player.DoUntil(Tap, () => Story.GetCurrentIndex() >= index, $"line {index}", tries: 500);

    /// <summary>
    /// Asks the story, so it also serves tests that drive a single layer without playing a line.
    /// </summary>
    public void WaitForRest() => Player.Until(() => !Story.IsEnableDirection(), "the line to come to rest");

    public void Dispose() => Player.Dispose();
}
