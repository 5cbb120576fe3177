namespace Lintavo.Services.Cloud;

/// <summary>Cloud file storage under one bucket; paths are "/"-separated and relative to the bucket root.</summary>
public interface IFileStorage
{
    string Bucket { get; }

    /// <summary>Stores the bytes; completes with the stored file's name, or faults with the service's error.</summary>
    void Upload(string path, byte[] bytes, Action<CallResult<string>> done);
}
