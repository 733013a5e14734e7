namespace TwentyFour.Engine.Templates;

/// <summary>The range a numeric field read from a template may take; a value outside it is
/// clamped, with a log line naming the template, the node and the field. Fields without one
/// still get a finite value of at most <see cref="TemplateValues.DefaultLimit"/> either way.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BoundedAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;
}
