namespace Quenvale;

/// <summary>The game's skeletal characters.</summary>
public abstract class UISpineCharacter : UICharacter
{
    public abstract void StopMouthAnimation();
}
