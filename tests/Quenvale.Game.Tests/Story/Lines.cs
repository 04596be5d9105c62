/*
 * Builds story lines and options as plain records for a test to hand to the engine. Some methods
 * create a record and the extension methods refine one and return it, so calls chain inside an
 * argument list. Numbering comes last, because an option points at its label by line number.
 * Branch 0 marks a line that belongs to no option.
 */
namespace Quenvale.Game.Tests;

/// <summary>Writes the lines of a small story for a test. Each text is used for both languages.</summary>
public static class Lines
{
    public static VNStoryData Say(
        string text,
        int branch = 0,
        kCHARACTER speaker = kCHARACTER.None,
        VNScriptData.kTYPE_V2 type = default
    ) =>
        new()
        {
            SCRIPT = new VNScriptData
            {
                ENGLISH = text,
                KOREAN = text,
                SELECT_TYPE = branch,
                NAME_CODE = (int)speaker,
                TYPE = type,
            },
        };

    /// <summary>
    /// Sets the branch on the script that a new line already holds instead of replacing it; the
    /// text goes into CHAT alone.
    /// </summary>
    public static VNStoryData Chat(
        string text,
        int branch = 0,
        kCHARACTER speaker = kCHARACTER.None,
        VNScriptData.kTYPE_CHAT type = default
    ) =>
        new()
        {
            SCRIPT = { SELECT_TYPE = branch },
            CHAT = new VNChatData
            {
                ENGLISH = text,
                KOREAN = text,
                NAME_CODE = (int)speaker,
                CHAT_TYPE = type,
            },
        };

    /// <summary>
    /// Speaker comes before branch here, the reverse of Chat.
    /// </summary>
    public static VNStoryData Donate(string text, kCHARACTER speaker = kCHARACTER.None, int branch = 0) =>
        Chat(text, branch, speaker, VNScriptData.kTYPE_CHAT.Donation);

    /// <summary>
    /// The group has to match an option's number without its last digit: group 9001 offers option
    /// 90011.
    /// </summary>
    public static VNStoryData Ask(string text, int group, float timeLimit = 0) =>
        Say(text).With(line => line.SELECT = new VNStorySelectData { GROUP_CODE = group, TIME_LIMIT = timeLimit });

    /// <summary>An option whose group is its number less the last digit, as in the shipped table.</summary>
    public static VNSelectData Option(int index, int labelLine) =>
        new()
        {
            GROUP_CODE = index / 10,
            SELECT_INDEX = index,
            BUTTON_INDEX = labelLine,
            CHAR_CODE = (int)kCHARACTER.Corvenik,
        };

    public static VNSelectData Costing(this VNSelectData option, int item, int qty) =>
        option.With(_ => option.PAY = new VNSelectPayData { NEED_INDEX = item, NEED_QTY = qty });

    public static VNStoryData Watched(this VNStoryData line, int fewest, int most) =>
        line.With(_ => (line.VIEWER_MIN, line.VIEWER_MAX) = (fewest, most));

    /// <summary>
    /// Sets the music as well, so leaving it out overwrites an earlier BGM with an empty name.
    /// </summary>
    public static VNStoryData At(this VNStoryData line, string background, string music = "") =>
        line.With(_ => (line.BG.IMAGE_NAME, line.SOUND.BGM) = (background, music));

    public static VNStoryData Showing(
        this VNStoryData line,
        kCHARACTER character,
        VNCharacterData.kPOSITION_V2 position = default
    ) => line.With(_ => line.CHARACTER.Add(new VNCharacterData { CODE = (int)character, POSITION = position }));

    /// <summary>
    /// Changes the record in place and returns that same one. T should be a class: a struct would
    /// reach the action as a copy and the change would be lost.
    /// </summary>
    public static T With<T>(this T record, Action<T> change)
    {
        change(record);
        return record;
    }

    /// <summary>Numbers the lines from 1.</summary>
    public static List<VNStoryData> Numbered(params VNStoryData[] lines) =>
        [.. lines.Select((line, position) => line.With(_ => line.INDEX = position + 1))];
}
