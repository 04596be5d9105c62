/*
 * Keeps the last answer for each permission in the preferences, under the permission's own name,
 * and appends the scheduling calls to a JSON lines log instead of notifying anyone. HasPermission
 * and RequestPermission both read the stored answer through LastAnswer, and Keep stores a new one
 * when the prompt reports back.
 */
namespace Quenvale.Platform;

/// <summary>Writes the notification schedule down, and asks for the permission as a phone would.</summary>
public sealed class LoggedNotifications(World world, JsonLinesLog log) : INotifications
{
    public bool AlwaysNeedsPermission => true;

    public bool HasPermission(string permission) => LastAnswer(permission) == kPERMISSION_ANSWER.Granted;

    /// <summary>A second refusal is final, and no prompt follows it.</summary>
    public void RequestPermission(string permission, Action<kPERMISSION_ANSWER> callback)
    {
        var before = LastAnswer(permission);
        // When the answer is final or no prompt opens, nothing is stored: the callback gets the
        // earlier answer, or Denied if there was none.
        if (
            before is kPERMISSION_ANSWER.Granted or kPERMISSION_ANSWER.DeniedForGood
            || !PermissionPrompt.TryOpen(world, Keep)
        )
            world.Post(() => callback(before ?? kPERMISSION_ANSWER.Denied));

        void Keep(bool isAllowed)
        {
            // A first refusal finds null and stores Denied; the next finds Denied and stores
            // DeniedForGood.
            var refusal = before is null ? kPERMISSION_ANSWER.Denied : kPERMISSION_ANSWER.DeniedForGood;
            var answer = isAllowed ? kPERMISSION_ANSWER.Granted : refusal;
            world.Preferences.SetString(permission, answer.ToString());
            callback(answer);
        }
    }

    public void Prepare(string packageName) => log.Append(new() { ["prepare"] = packageName });

    public void Schedule(int id, string title, string text, int seconds) =>
        log.Append(
            new()
            {
                ["schedule"] = id,
                ["seconds"] = seconds,
                ["title"] = title,
                ["text"] = text,
            }
        );

    public void Cancel(int id) => log.Append(new() { ["cancel"] = id });

    /// <summary>
    /// Text that does not parse as an answer counts as never having asked.
    /// </summary>
    private kPERMISSION_ANSWER? LastAnswer(string permission) =>
        Enum.TryParse(world.Preferences.GetString(permission), out kPERMISSION_ANSWER answer) ? answer : null;
}
