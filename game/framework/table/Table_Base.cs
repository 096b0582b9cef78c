namespace Quorvint;

/// <summary>Base of the data tables; <see cref="Init"/> runs after the tables are mapped and linked.</summary>
public abstract class Table_Base
{
    public virtual void Init() { }
}
