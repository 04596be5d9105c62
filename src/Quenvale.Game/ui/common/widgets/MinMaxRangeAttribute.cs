namespace Quenvale;

/// <summary>Tells an editor that the field is a range between two limits. The game itself does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float MinLimit => minLimit;
    public float MaxLimit => maxLimit;
}
