namespace Quenvale;

// What reaches outside the game.
public partial class UtilManager
{
    private const string kANDROID_API_LEVEL_CLASS = "android/os/Build$VERSION";
    private const string kANDROID_API_LEVEL_CLASS_FIELD_NAME = "SDK_INT";
    private const string kMAIL_RULE = "-------------------------------------";
    private const string kMAIL_LINE_BREAK = "<br>\n";

    private Action? m_OpenURLCallback;

    public string Clipboard
    {
        get => World.Host.ClipboardText;
        set => World.Host.ClipboardText = value;
    }

    private static IDevice Device => World.Service<IDevice>();

    /// <summary>Opens a web or mail address. The callback runs when the player is back, and replaces any that waits.</summary>
    public void OpenURL(string? path, Action? resumeCallback = null)
    {
        m_OpenURLCallback = resumeCallback;
        GameManager.OnApplicationFocusEvent -= OnApplicationFocusEvent;
        if (resumeCallback != null)
            GameManager.OnApplicationFocusEvent += OnApplicationFocusEvent;
        World.OpenAddress(path);
    }

    /// <summary>Opens a mail to support, headed by what they need to know about this device.</summary>
    public void SendToMail(
        string emailAddress,
        string subject,
        string body,
        string uuid,
        string loginType,
        int bundleVer
    )
    {
        var text = string.Join(
            kMAIL_LINE_BREAK,
            "",
            kMAIL_RULE,
            $"ID : {uuid}",
            $"DEVICE MODEL : {Device.Model}",
            $"VERSION : {Device.AppVersion}",
            $"BUNDLE VERSION : {bundleVer}",
            $"PLATFORM : {Device.PlatformName}",
            $"LOGIN : {loginType}",
            kMAIL_RULE,
            body
        );

        // Escaped, so that an address cannot bring recipients or headers of its own.
        var recipient = string.Join('@', emailAddress.Split('@', 2).Select(EscapeURL));
        World.OpenAddress($"mailto:{recipient}?subject={EscapeURL(subject)}&body={EscapeURL(text)}");
    }

    /// <summary>Escapes a value for a query; a space becomes "%20".</summary>
    public string EscapeURL(string url) => Uri.EscapeDataString(url);

    public void Vibrator() => Device.Vibrate();

    public void KillApp() => World.Quit();

    /// <summary>0 on a device that is not Android.</summary>
    public int GetAndoridAPILevel() =>
        NativeCall.Try(bridge =>
        {
            using var version = bridge.FindClass(kANDROID_API_LEVEL_CLASS);
            return version.GetField<int>(kANDROID_API_LEVEL_CLASS_FIELD_NAME);
        });

    /// <summary>Saves the screen in the data folder, named after the UTC time of day in milliseconds.</summary>
    public void ScreenShot()
    {
        var name = $"{(long)World.Clock.UtcNow.TimeOfDay.TotalMilliseconds}.png";
        AtomicFile.Write(Path.Combine(World.DataFolder, name), Device.CaptureScreen());
    }

    private void OnApplicationFocusEvent(bool focus)
    {
        if (!focus)
            return;
        GameManager.OnApplicationFocusEvent -= OnApplicationFocusEvent;
        Callback.RunOnce(ref m_OpenURLCallback);
    }
}
