namespace Engine.Storage;

/// <summary>The moments between the steps of one save, where tests stop it as a kill would.</summary>
internal enum SaveStep
{
    /// <summary>Half the temporary file is written.</summary>
    TempPartlyWritten,

    /// <summary>The temporary file is whole and on disk.</summary>
    TempWritten,

    /// <summary>The current file is copied to the previous generation.</summary>
    BackupKept,

    /// <summary>The temporary file has replaced the current one; the folder is not synced yet.</summary>
    Replaced,
}
