namespace Pralinovia.Engine;

/// <summary>What the platform manifest knows of one archive.</summary>
public sealed record ArchiveInfo(string Name, Hash128 Hash, uint Crc, IReadOnlyList<string> Dependencies);
