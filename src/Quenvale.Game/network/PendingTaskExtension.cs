namespace Quenvale;

/// <summary>How a routine waits for work on another thread.</summary>
public static class PendingTaskExtension
{
    /// <summary>
    /// Ends in the first later frame that finds the task over. Never in this one: a retry would recurse without end, and
    /// a request sent by a parser would be answered into a half-merged reply.
    /// </summary>
    public static Wait Completion(this Task task) => Wait.Until(() => task.IsCompleted);
}
