using System.Globalization;
using static Quenvale.VNScriptData;

namespace Quenvale;

/// <summary>
/// The game's dialogue box. Each type of line has its own box, label, name plate and arrow; a template may leave out
/// those that it has no use for, as the ending screens do.
/// </summary>
public partial class UIScript : UIBaseScript
{
    public enum kNOTIFY
    {
        CheckAuto = 0,
    }

    private const string kSIZE_TAG = "[f=";
    private const int kSIZE_DIGITS = 2;
    private const string kNAME_PLACEHOLDER = "{0}";
    private const float kEND_DELAY_FAST = 1;
    private const float kEND_DELAY_FAST_2X = 0.2f;

    private readonly Dictionary<kTYPE_V2, int> m_DicOfDefaultFontSize = [];
    private UIDebug? m_Debug;
    private Node? m_RootOfNormalName,
        m_RootOfShoutName,
        m_RootOfWhisperName;
    private Label? m_LabelOfNormalName,
        m_LabelOfShoutName,
        m_LabelOfWhisperName;
    private Node? m_RootOfNormalBox,
        m_RootOfShoutBox,
        m_RootOfWhisperBox,
        m_RootOfNarrationBox,
        m_RootOfEndingBox;
    private Label? m_LabelOfNormalBox,
        m_LabelOfShoutBox,
        m_LabelOfWhisperBox,
        m_LabelOfNarrationBox,
        m_LabelOfEndingBox;
    private Node? m_RootOfNormalArrow,
        m_RootOfShoutArrow,
        m_RootOfWhisperArrow,
        m_RootOfNarrationArrow,
        m_RootOfEndingArrow;

    private TalkBox CurrentBox => m_Data == null ? default : GetBox(m_Data.TYPE);

    /// <summary>Writes the player's name into the line itself.</summary>
    public static void CheckUserName(VNScriptData data) => data.Script = WithUserName(data.Script);

    /// <summary>A story text with the player's name for "{0}", and Korean postpositions to fit it.</summary>
    public static string WithUserName(string text)
    {
        if (!text.Contains(kNAME_PLACEHOLDER))
            return text;

        var name =
            VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder
                ? DataManager.Instance.PrologueName
                : DataManager.Instance.UserData.NAME;
        return Josa.ReplaceJosa(text.Replace(kNAME_PLACEHOLDER, name));
    }

    /// <summary>Shows a line of the story, and records it in the backlog and the bookmark.</summary>
    public override void UpdateUI(VNScriptData data, bool isSkip, Action? endCallback)
    {
        var story = StoryManager.Instance;
        TypeLine(data, isSkip, endCallback + StopMouths);
        if (data.HasText)
            UILog.AddLog(story.GetCurrentIndex(), data, null);

        m_Debug?.Node.SetActive(false);
        PointTail(data, story.StoryData);
        story.UpdateCharacterActive(data);

        // A line with nothing to type has ended before its speaker was lit, so nothing would stop the mouth.
        if (!data.HasText)
            StopMouths();
        story.SaveIndexPoint();
    }

    /// <summary>Types a text that is no line of the story.</summary>
    public void UpdateUI(string str, kTYPE_V2 type, Action? endCallback)
    {
        TypeLine(new VNScriptData { TYPE = type, Script = str }, isSkip: false, endCallback);
        CurrentBox.Tail?.SetActive(false);
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() != kNOTIFY.CheckAuto)
            return;

        var auto = StoryManager.Instance.Auto;
        m_IsEndTypingDelay = auto != kAUTO.None;
        kTYPING_END_DELAY = auto == kAUTO.Fast2x ? kEND_DELAY_FAST_2X : kEND_DELAY_FAST;
    }

    public override string GetText() => m_Data?.Script ?? "";

    public override Label? GetLabelWithType() => CurrentBox.Text;

    public override void UpdateTalkBox()
    {
        foreach (var type in Enum.GetValues<kTYPE_V2>())
            GetBox(type).Root?.SetActive(false);
        CurrentBox.Root?.SetActive(true);
    }

    public override void UpdateName()
    {
        if (m_Data == null || CurrentBox is not { NamePlate: { } plate, Name: { } label })
            return;

        ShowName(plate, label);
        label.Color = UtilManager.Instance.GetCharacterColor((kCHARACTER)m_Data.NAME_CODE);
    }

    /// <summary>The first size tag sets the size of the whole line. Its size is two digits, with no sign or space.</summary>
    public override void UpdateSizeSymbol(string text)
    {
        if (m_Data == null || CurrentBox.Text is not { } label)
            return;

        var tag = text.IndexOf(kSIZE_TAG, StringComparison.Ordinal);
        var digits = tag + kSIZE_TAG.Length;
        if (tag < 0)
            label.FontSize = m_DicOfDefaultFontSize.GetValueOrDefault(m_Data.TYPE);
        else if (
            digits + kSIZE_DIGITS <= text.Length
            && int.TryParse(
                text.AsSpan(digits, kSIZE_DIGITS),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var size
            )
        )
            label.FontSize = size;
    }

    protected override void OnCreate()
    {
        foreach (var type in Enum.GetValues<kTYPE_V2>())
        {
            if (GetBox(type).Text is { } label)
                m_DicOfDefaultFontSize[type] = label.FontSize;
        }
    }

    private static void StopMouths() => GameManager.Instance.GetObject<UISpineCharacter>()?.StopMouthAnimation();

    private void TypeLine(VNScriptData data, bool isSkip, Action? endCallback)
    {
        var box = GetBox(data.TYPE);
        CheckUserName(data);
        base.UpdateUI(data, isSkip, endCallback + ShowArrow);
        box.Arrow?.SetActive(false);
        box.Text?.Align = data.TYPE == kTYPE_V2.Narration ? Pivot.Center : null;
    }

    // The end callback may already have started the next line, whose arrow must wait for its own end.
    private void ShowArrow() => CurrentBox.Arrow?.SetActive(!EnableDirection);

    private TalkBox GetBox(kTYPE_V2 type) =>
        type switch
        {
            kTYPE_V2.Normal or kTYPE_V2.NoTailNormal => new(
                m_RootOfNormalBox,
                m_LabelOfNormalBox,
                m_RootOfNormalArrow,
                m_RootOfNormalTail,
                m_RootOfNormalName,
                m_LabelOfNormalName
            ),
            kTYPE_V2.Whisper or kTYPE_V2.NoTailWhispter => new(
                m_RootOfWhisperBox,
                m_LabelOfWhisperBox,
                m_RootOfWhisperArrow,
                m_RootOfWhisperTail,
                m_RootOfWhisperName,
                m_LabelOfWhisperName
            ),
            kTYPE_V2.Shout => new(
                m_RootOfShoutBox,
                m_LabelOfShoutBox,
                m_RootOfShoutArrow,
                Tail: null,
                m_RootOfShoutName,
                m_LabelOfShoutName
            ),
            kTYPE_V2.Narration => new(m_RootOfNarrationBox, m_LabelOfNarrationBox, m_RootOfNarrationArrow),
            kTYPE_V2.Ending => new(m_RootOfEndingBox, m_LabelOfEndingBox, m_RootOfEndingArrow, m_RootOfNormalTail),
            _ => default,
        };

    private readonly record struct TalkBox(
        Node? Root,
        Label? Text,
        Node? Arrow,
        Node? Tail = null,
        Node? NamePlate = null,
        Label? Name = null
    );
}
