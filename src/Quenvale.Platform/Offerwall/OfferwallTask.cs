namespace Quenvale.Platform;

/// <summary>One row of the offerwall's sheet.</summary>
public sealed class OfferwallTask : Component
{
    // Bound by the template.
    public int Amount;
    public Node Button = null!;
    public Node DoneMark = null!;

    public void Begin()
    {
        Button.SetActive(false);
        StartRoutine(Node.GetInParents<OfferwallSheet>()!.Earn(this));
    }

    /// <summary>A task that could not be booked may be tried again.</summary>
    public void Finish(bool isDone)
    {
        Button.SetActive(!isDone);
        DoneMark.SetActive(isDone);
    }
}
