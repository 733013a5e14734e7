namespace TwentyFour.Desktop.Tests.Support;

/// <summary>The collection of tests that run engine or settings code inside the test process, so
/// they do not run at the same time as each other.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessTests
{
    public const string Name = "in-process";
}
