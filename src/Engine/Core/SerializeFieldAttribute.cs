namespace TwentyFour.Engine.Core;

/// <summary>Marks a non-public component field as part of the component's saved state, so it is
/// copied when a node is cloned and may be set from a template.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
