namespace Quenvale;

/// <summary>An id with a position.</summary>
public class IndexVentorData
{
    public int INDEX;
    public Vector3 POS;
}
