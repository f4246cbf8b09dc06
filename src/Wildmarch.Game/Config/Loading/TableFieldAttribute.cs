namespace Wildmarch.Config;

/// <summary>Gives a property a name in table files other than its own in camel case.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TableFieldAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
