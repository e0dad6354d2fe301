namespace Curbside.Desktop.Tests.Support;

/// <summary>The level matrix runs alone, once every other test class is done.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelMatrixCollection
{
    public const string Name = "Level matrix";
}
