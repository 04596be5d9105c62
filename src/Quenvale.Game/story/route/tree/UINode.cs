namespace Quenvale;

/// <summary>A node of a tree on the screen. <typeparamref name="T"/> is the class of the nodes themselves.</summary>
public class UINode<T> : SObject
    where T : UINode<T>
{
    private readonly List<int> m_ListOfParentIndex = [];
    private readonly List<T> m_ListOfChildNode = [];
    private T? m_ParentNode;

    public int NodeIndex { get; set; }

    public int ParentIndex { get; set; }

    public List<int> ListOfParentIndex => m_ListOfParentIndex;

    public T? ParentNode => m_ParentNode;

    public IReadOnlyList<T> ChildList => m_ListOfChildNode;

    public int ChildCount => m_ListOfChildNode.Count;

    public void AddChildNode(T child) => m_ListOfChildNode.Add(child);

    public void DeleteChildNode(T child) => m_ListOfChildNode.Remove(child);

    public virtual void ConnectToParent(T parent) => m_ParentNode = parent;

    public override void DisposeObject() { }
}
