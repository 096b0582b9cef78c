namespace Pralinovia;

/// <summary>A scene named by name, path and build index; an index below 0 means the scene is not in the build.</summary>
public struct SceneReference
{
    public string m_Name;
    public string m_Path;
    public int m_BuildIndex;

    public string name { readonly get => m_Name; set => m_Name = value; }

    public string path { readonly get => m_Path; set => m_Path = value; }

    public int buildIndex { readonly get => m_BuildIndex; set => m_BuildIndex = value; }

    public readonly bool isInBuild => m_BuildIndex >= 0;
}
