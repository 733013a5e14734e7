namespace TwentyFour.Engine.Templates;

/// <summary>A template that cannot be built; the message names the node path and the field.</summary>
internal sealed class TemplateError(string message) : Exception(message);
