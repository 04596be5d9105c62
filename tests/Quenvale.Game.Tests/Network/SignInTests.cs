namespace Quenvale.Game.Tests;

public class SignInTests
{
    [Fact]
    public void Smoke()
    {
        using var player = Player.SignedIn(user => user.Level = 5);
        Assert.Equal(5, DataManager.Instance.UserData.LEVEL.LEVEL);
    }
}
