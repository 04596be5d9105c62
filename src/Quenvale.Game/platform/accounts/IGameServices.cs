namespace Quenvale;

/// <summary>The platform's game services, which the store relies on.</summary>
public interface IGameServices
{
    bool IsStarted { get; }

    Task StartAsync(string environment);
}
