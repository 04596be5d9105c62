using System.Globalization;

namespace Quenvale;

/// <summary>The small rules for numbers, names, times and colours that many screens share.</summary>
public static partial class UtilManagerExtension
{
    private const int kTEXT_DONATION = 526;
    private const int kTEXT_FIRST_RANK_GRADE = 700;
    private const int kTEXT_FIRST_RANK_COLOR = 710;
    private const int kTEXT_FIRST_RANK_NAME = 715;
    private const int kTEXT_TEN_THOUSANDS = 1425;
    private const int kTEXT_THOUSANDS = 1426;
    private const int kLEVELS_PER_COLOR = 10;
    private const int kLEVELS_PER_NAME = 50;
    private const int kNAME_CODE_ANYONE = 0;
    private const int kNAME_CODE_PLAYER = 1;
    private const int kNICKNAME_GROUP_ANYONE = 5000;

    public static string AddPlusZero(this UtilManager util, int number) =>
        (number is > -10 and < 10 ? "0" : "") + number.ToString(CultureInfo.InvariantCulture);

    public static int CalculateDiscount(this UtilManager util, int value, int discountPercentage) =>
        (int)Math.Round((100m - discountPercentage) / 100 * value, MidpointRounding.AwayFromZero);

    /// <summary>A count cut short: in ten thousands in Korean, else in thousands.</summary>
    public static string GetGalleryNumber(this UtilManager util, int count)
    {
        var (unit, text) = LocalizationSettings.Instance.IsKorean
            ? (10000, kTEXT_TEN_THOUSANDS)
            : (1000, kTEXT_THOUSANDS);
        if (count < unit)
            return Math.Max(0, count).ParseToCashFormat();

        var hasTenths = count / (unit / 10) % 10 != 0;
        var amount = ((decimal)count / unit).ToString(hasTenths ? "N1" : "N0", CultureInfo.CurrentCulture);
        return TextManager.Instance.FormatBundleText(text, amount);
    }

    /// <summary>The level's place among the ten of its rank colour, from 1 to 10.</summary>
    public static int GetLevelGrade(this UtilManager util, int level) =>
        level % kLEVELS_PER_COLOR == 0 ? kLEVELS_PER_COLOR : level % kLEVELS_PER_COLOR;

    /// <summary>The full name of the level's rank, and its three pieces.</summary>
    public static string GetGradeString(
        this UtilManager util,
        int level,
        out string name,
        out string color,
        out string grade
    )
    {
        var texts = TextManager.Instance;
        grade = texts.GetBundleText(kTEXT_FIRST_RANK_GRADE + util.GetLevelGrade(level) - 1);
        color = texts.GetBundleText(kTEXT_FIRST_RANK_COLOR + GetBand(level, kLEVELS_PER_COLOR));
        name = texts.GetBundleText(kTEXT_FIRST_RANK_NAME + GetBand(level, kLEVELS_PER_NAME));
        return $"{color}{name} {grade}";
    }

    public static string GetDonationString(
        this UtilManager util,
        string nickName,
        string script,
        int qty,
        string itemName
    ) => TextManager.Instance.FormatBundleText(kTEXT_DONATION, nickName, $"[c][00FFD8]{qty} {itemName}[-][/c]", script);

    /// <summary>The text on one line; null for an empty text.</summary>
    public static string? DeleteAppendLine(this UtilManager util, string? str) =>
        string.IsNullOrEmpty(str) ? null : str.Replace("\n", "");

    /// <summary>A random nickname of the group.</summary>
    public static string? GetNickname(this UtilManager util, int nickGroup) =>
        TableManager.Instance.GetNickName(nickGroup);

    /// <summary>Who a chat line is shown to come from; null for a shout.</summary>
    public static string? GetNickname(this UtilManager util, VNScriptData data) =>
        data switch
        {
            { TYPE: VNScriptData.kTYPE_V2.Shout } => null,
            { NAME_CODE: kNAME_CODE_PLAYER } => DataManager.Instance.UserData.NAME,
            { NAME_CODE: kNAME_CODE_ANYONE } => util.GetNickname(kNICKNAME_GROUP_ANYONE),
            _ => util.GetNickname(data.NAME_CODE),
        };

    /// <summary>Which run of that many levels the level lies in, from 0.</summary>
    private static int GetBand(int level, int size) => (int)Math.Ceiling((double)level / size) - 1;
}
