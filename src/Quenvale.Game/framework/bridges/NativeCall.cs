namespace Quenvale;

/// <summary>Calls into the phone's system, which fail in silence: no feature of the game depends on them.</summary>
public static class NativeCall
{
    /// <summary>The call's result, or the default of its type when it failed.</summary>
    public static T? Try<T>(Func<INativeBridge, T> call)
    {
        try
        {
            return call(World.Current.Service<INativeBridge>());
        }
        catch (NativeCallException)
        {
            return default;
        }
    }
}
