namespace Quenvale;

/// <summary>A row of the VALUE table: one tunable number.</summary>
public class ValueData
{
    public int INDEX;
    public int VALUE;
}
