namespace Quorvint;

/// <summary>A data table that cannot be used: a repeated row id. The game cannot run without its tables.</summary>
public sealed class TableLoadException(string message) : Exception(message);
