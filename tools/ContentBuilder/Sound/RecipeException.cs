namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A recipe that cannot be rendered; the message names the field and what is wrong with it.</summary>
public sealed class RecipeException(string message) : Exception(message);
