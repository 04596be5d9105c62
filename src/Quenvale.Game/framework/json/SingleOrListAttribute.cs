namespace Quenvale;

/// <summary>Marks a list field whose JSON may hold one object in place of an array.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SingleOrListAttribute : Attribute;
