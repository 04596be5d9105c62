namespace Quenvale.Engine.Tests;

public sealed class WaitTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_repeated_action_stops_once_its_condition_holds_and_gives_up_after_its_tries_saying_on_what()
    {
        var tries = 0;
        _stage.DoUntil(() => tries++, () => tries == 3, "the third try");
        Assert.Equal(3, tries);

        // Past its bound the action says so at once, rather than leaving the test to the guard of real time.
        var failure = Assert.Throws<PlayException>(() =>
            _stage.DoUntil(
                () => Assert.True(++tries <= 10, "The action was repeated past its tries."),
                () => false,
                "the moon",
                tries: 4
            )
        );
        Assert.Equal(7, tries);
        Assert.StartsWith("Tried 4 times in vain to reach the moon.", failure.Message);
    }
}
