namespace Quenvale.EndToEnd;

/// <summary>One frame of the running game.</summary>
/// <param name="Controls">What a click can reach.</param>
/// <param name="Episode">The episode whose lines are playing.</param>
/// <param name="Progress">Null until the player has signed in.</param>
internal sealed record View(Control[] Controls, string[] Texts, int? Episode, bool HasBanner, Progress? Progress)
{
    public static View Blank { get; } = new([], [], null, false, null);

    public Control? Find(string name) => Array.Find(Controls, control => control.Name == name);

    public bool Offers(string name) => Find(name) is not null;

    public override string ToString() =>
        $"Within reach: {string.Join(", ", Controls.Select(c => c.Name))}. On screen: {string.Join(" | ", Texts)}";
}

/// <summary>"Screen/Node", and where it is drawn, in shares of the game's picture from its top left corner.</summary>
internal sealed record Control(string Name, float X, float Y);
