namespace Quorvint;

/// <summary>
/// Marks a static, parameterless method returning a <see cref="GameObject"/> as the builder of the template of
/// that name: an <see cref="E_Resource"/> value name, or a name outside the numbering ("BELT_BODY", "GAMCHO").
/// The builder sits beside the script that the template carries.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
