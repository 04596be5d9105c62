using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>Gives a stored user a past on the playing character's route.</summary>
public static class UserProgress
{
    public static void HasReached(this User user, params IEnumerable<int> episodes)
    {
        foreach (var episode in episodes)
            user.Routes[user.Character].Episodes[episode] = new Episode { EnteredAt = user.CreatedAt };
    }

    /// <summary>The choice belongs to the current run.</summary>
    public static void HasChosen(this User user, int episode, int choice)
    {
        user.ChoicesPlayed.TryAdd(episode, []);
        user.ChoicesOfRun.TryAdd(user.Character, []);
        user.ChoicesPlayed[episode][choice] = user.ChoicesOfRun[user.Character][choice] = user.CreatedAt;
    }
}
