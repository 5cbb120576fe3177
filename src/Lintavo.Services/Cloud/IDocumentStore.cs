namespace Lintavo.Services.Cloud;

/// <summary>A read of one node: its key, its own text value (leaf) and its children's texts (branch).</summary>
public sealed class DocumentSnapshot
{
    public DocumentSnapshot(string key, string? value, IReadOnlyDictionary<string, string> children)
    {
        Key = key;
        Value = value;
        Children = children;
    }

    public string Key { get; }
    public string? Value { get; }
    public IReadOnlyDictionary<string, string> Children { get; }
    public bool Exists => Value != null || Children.Count > 0;
}

/// <summary>A change of a listened node: a snapshot, or the error that stopped the listener.</summary>
public readonly record struct DocumentChange(DocumentSnapshot? Snapshot, string? Error);

/// <summary>
/// A realtime document store: nodes by "/"-separated path, each a text leaf or a set of children. A listener gets
/// the node once when attached and after every change; every answer comes on a worker thread.
/// </summary>
public interface IDocumentStore
{
    void GoOnline();
    void GoOffline();

    /// <summary>Attaches a value listener; the returned handle detaches it.</summary>
    IDisposable Listen(string path, Action<DocumentChange> changed);

    /// <summary>Writes a leaf text at <paramref name="path"/>.</summary>
    void SetValue(string path, string value, Action<CallResult> done);

    /// <summary>
    /// Reads the node, lets <paramref name="update"/> give its new children (null aborts) and writes them in one
    /// transaction replacing the node. <paramref name="update"/> may run on the store's thread.
    /// </summary>
    void RunTransaction(string path, Func<DocumentSnapshot, IReadOnlyDictionary<string, string>?> update, Action<CallResult> done);
}
