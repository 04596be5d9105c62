namespace Quenvale;

/// <summary>A choice and when it was made.</summary>
public class SelectUserData
{
    public int INDEX;
    public long DT;
}
