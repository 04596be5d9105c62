/*
 * Builds a plain-text ACTION_SEND intent through the native bridge, wraps it in a chooser and
 * starts that from the current activity. A NativeCallException at any step ends the sequence and
 * makes Text return false.
 */
namespace Quenvale;

/// <summary>Opens Android's share sheet.</summary>
public class ShareContents : SingletonGameObject<ShareContents>
{
    private const string kINTENT_CLASS = "android.content.Intent";
    private const string kCHOOSER_TITLE = "Share Via";

    /// <returns>Whether the sheet was opened.</returns>
    public bool Text(string subject, string body) =>
        NativeCall.Try(bridge =>
        {
            using var intents = bridge.FindClass(kINTENT_CLASS);
            using var intent = bridge.CreateObject(kINTENT_CLASS);
            intent.Call("setAction", intents.GetField<string>("ACTION_SEND"));
            intent.Call("setType", "text/plain");
            intent.Call("putExtra", intents.GetField<string>("EXTRA_SUBJECT"), subject);
            intent.Call("putExtra", intents.GetField<string>("EXTRA_TEXT"), body);

            using var activity = bridge.GetCurrentActivity();
            // createChooser is a static method of Intent, so it is called on the class object and
            // takes the intent as an argument.
            using var chooser = intents.Call<INativeObject>("createChooser", intent, kCHOOSER_TITLE);
            activity.Call("startActivity", chooser);
            return true;
        });
}
