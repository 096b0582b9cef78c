namespace Quorvint;

/// <summary>A list that the local save writes as one record.</summary>
[Serializable]
public class SerializableList<T> : List<T>
{
}
