namespace Quenvale;

/// <summary>The device's country, as the game's Android plug-in reports it; empty where there is no plug-in.</summary>
public class CountryCodeManager : SingletonGameObject<CountryCodeManager>
{
    public enum kCOUNTRY_CODE_ADS
    {
        KR = 0,
        US = 1,
    }

    public enum kCOUNTRY_CODE_CARROT
    {
        US = 0,
        KR = 1,
        RU = 2,
        BR = 3,
        ID = 4,
        PH = 5,
        MX = 6,
        DE = 7,
        MY = 8,
        IN = 9,
        FR = 10,
        AR = 11,
        VN = 12,
        UA = 13,
        CN = 14,
        TR = 15,
        ES = 16,
        IT = 17,
        KZ = 18,
        CO = 19,
        ET = 20,
    }

    private const string kPLUGIN_CLASS = "com.quenvale.countrycodeplugin.CountryCode";

    private INativeObject? pluginObject;

    /// <summary>Connects to the plug-in, unless that has been done.</summary>
    public void Initialization() =>
        pluginObject ??= NativeCall.Try(bridge =>
        {
            using var activityObject = bridge.GetCurrentActivity();
            using var pluginClass = bridge.FindClass(kPLUGIN_CLASS);
            var plugin = pluginClass.Call<INativeObject>("Instance");
            plugin?.Call("SetContext", activityObject);
            return plugin;
        });

    public string GetCountryCodeToString() =>
        NativeCall.Try(_ => pluginObject?.Call<string>("GetCountryCode"))?.ToUpperInvariant() ?? "";

    public bool IsContainedCountryCode<T>()
        where T : struct, Enum => GetCountryCode<T>() != null;

    /// <summary>The country's code when it names a member of T, else null.</summary>
    public string? GetCountryCode<T>()
        where T : struct, Enum
    {
        Initialization();
        var code = GetCountryCodeToString();
        return Enum.IsDefined(typeof(T), code) ? code : null;
    }
}
