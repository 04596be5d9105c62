namespace Quenvale;

/// <summary>One mail in the mailbox.</summary>
public class MailData
{
    /// <summary>Any other value is an ordinary mail.</summary>
    public enum kTYPE
    {
        Payback = 9,
        PuzzleReward = 10,
        InApp = 11,
        PushReward = 22,
    }

    public const int kTEXT_IAP_MAIL_TITLE = 1045;
    public const int kTEXT_IAP_MAIL_MESSAGE = 1046;

    public kTYPE TYPE;
    public long STDT;
    public long EDDT;
    public long MAIL_ID;

    /// <summary>0 while the mail is new.</summary>
    public long OPEN_DT;

    /// <summary>0 until its reward is collected.</summary>
    public long OBTAIN_DT;
    public List<MailLocalizationData> LOCALIZATION = [];
    public List<ItemQtyData> REWARD = [];

    /// <summary>The PUSH_REWARD row of a push-reward mail.</summary>
    public int INDEX;
    public string TRANSACTION_ID = "";

    /// <summary>For a store purchase, the text id of the product's name in decimal digits.</summary>
    public string SHOP_INDEX = "";
    public bool RESTORE;
    public string PLATFORM = "";

    public bool HasUnclaimedReward() => OBTAIN_DT == 0 && REWARD.Count > 0;

    /// <summary>Read, with nothing left to take.</summary>
    public bool IsFinished() => OPEN_DT != 0 && !HasUnclaimedReward();

    /// <summary>The texts in the current language, or else in the first language the mail has.</summary>
    public MailLocalizationData? GetCurrentLocalizationData()
    {
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        return LOCALIZATION.Find(entry => entry.LANGUAGE == language) ?? LOCALIZATION.FirstOrDefault();
    }

    public string? GetTitle() =>
        TYPE switch
        {
            kTYPE.Payback or kTYPE.InApp => GetIapTitle(),
            kTYPE.PushReward => TableManager.Instance.GetPushRewardTitle(INDEX),
            _ => GetCurrentLocalizationData()?.TITLE,
        };

    public string? GetMessage() =>
        TYPE switch
        {
            kTYPE.Payback or kTYPE.InApp => GetIapMessage(),
            kTYPE.PushReward => TableManager.Instance.GetPushRewardScript(INDEX),
            _ => GetCurrentLocalizationData()?.MESSAGE,
        };

    public string? GetOpenURL() => GetCurrentLocalizationData()?.OPEN_URL;

    private static string GetIapTitle() => TextManager.Instance.GetBundleText(kTEXT_IAP_MAIL_TITLE);

    private string GetIapMessage()
    {
        var texts = TextManager.Instance;
        var product = JsonNodeExtension.ParseInteger<int>(SHOP_INDEX) is { } id ? texts.GetBundleText(id) : "";
        return texts.FormatBundleText(kTEXT_IAP_MAIL_MESSAGE, product);
    }
}
