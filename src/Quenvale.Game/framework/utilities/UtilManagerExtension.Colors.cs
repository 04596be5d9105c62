/*
 * Fixed colour choices for screens, written as extension methods that never read the UtilManager
 * they are called on. Item colours can be asked for by item code, which is first turned into a
 * grade through TableManager, or by grade directly. Live button and text colours come in two
 * overloads, one for each of two enumerations. A value that a switch does not list gets that
 * switch's fallback colour instead of an exception.
 */
namespace Quenvale;

// The colours of item grades, characters and kinds of broadcast.
public static partial class UtilManagerExtension
{
    /// <summary>
    /// Shared by both live button overloads, so that an interview looks the same whichever
    /// enumeration describes it.
    /// </summary>
    private static readonly Color kCOLOR_INTERVIEW = new(0.164f, 0.63f, 0);
    private static readonly Color kCOLOR_SUB_STORY = new(0, 0.4f, 1);

    public static Color GetItemColor(this UtilManager util, int itemCode) =>
        util.GetItemColor(TableManager.Instance.GetItemGrade(itemCode));

    public static Color GetItemColor(this UtilManager util, ItemData.kGRADE grade) =>
        grade switch
        {
            ItemData.kGRADE.N => new(0.82f, 0.82f, 0.82f),
            ItemData.kGRADE.R => new(0.49f, 0.98f, 0.39f),
            ItemData.kGRADE.SR => new(0.74f, 0.49f, 1),
            ItemData.kGRADE.SSR => new(1, 0.81f, 0.17f),
            _ => Color.White,
        };

    /// <summary>
    /// Falls back to a light grey, not to white as the grade and button colours do.
    /// </summary>
    public static Color GetCharacterColor(this UtilManager util, kCHARACTER code) =>
        code switch
        {
            kCHARACTER.Corvenik => new(0.93f, 0.31f, 0.31f),
            kCHARACTER.Ruvasko => new(1, 0.48f, 0.2f),
            kCHARACTER.Pivrane => new(0.1f, 0.86f, 1),
            kCHARACTER.Vorbenna => new(0.94f, 0.44f, 1),
            kCHARACTER.Mivrelle => new(1, 0.74f, 0.3f),
            kCHARACTER.Gaskovin => new(0.17f, 0.56f, 0.61f),
            kCHARACTER.Zavrimo => new(0.63f, 0.49f, 1),
            kCHARACTER.Tumblo => new(0.87f, 0.85f, 0.8f),
            kCHARACTER.Iltrevon => new(1, 0.66f, 0.7f),
            kCHARACTER.Udrovan => new(0.51f, 0.57f, 0.36f),
            kCHARACTER.Dormeth => new(0.6f, 0.55686f, 0.5451f),
            kCHARACTER.Xelbrin => new(0.59608f, 0.71373f, 0.93333f),
            _ => new(0.831f, 0.831f, 0.831f),
        };

    public static Color GetLiveButtonColor(this UtilManager util, VNStoryData.kLIVE_TYPE type) =>
        type switch
        {
            VNStoryData.kLIVE_TYPE.Live => new(1, 0, 0),
            VNStoryData.kLIVE_TYPE.LiveOff => new(0.11f, 0.11f, 0.11f),
            VNStoryData.kLIVE_TYPE.Interview => kCOLOR_INTERVIEW,
            VNStoryData.kLIVE_TYPE.SubStory => kCOLOR_SUB_STORY,
            _ => Color.White,
        };

    /// <summary>
    /// Only the two kinds listed have a colour of their own; any other value gives white.
    /// </summary>
    public static Color GetLiveButtonColor(this UtilManager util, DirectionSeqData.kTYPE type) =>
        type switch
        {
            DirectionSeqData.kTYPE.Interview => kCOLOR_INTERVIEW,
            DirectionSeqData.kTYPE.SubStory => kCOLOR_SUB_STORY,
            _ => Color.White,
        };

    /// <summary>
    /// The LiveOff button is almost black (0.11), so its text is a mid grey; the other kinds take
    /// black.
    /// </summary>
    public static Color GetLiveTextColor(this UtilManager util, VNStoryData.kLIVE_TYPE type) =>
        type == VNStoryData.kLIVE_TYPE.LiveOff ? new Color(0.51f, 0.51f, 0.51f) : Color.Black;

    /// <summary>
    /// The type has no influence here; the parameter lets callers write the same call for either
    /// enumeration.
    /// </summary>
    public static Color GetLiveTextColor(this UtilManager util, DirectionSeqData.kTYPE type) => Color.Black;
}
