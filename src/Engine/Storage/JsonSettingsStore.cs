// The settings store that lasts: one JSON file, settings.json, in the data folder.
// A bad file or folder never stops the game: it logs one error and the store carries on in memory.
using System.Globalization;

namespace Limbclash.Engine;

public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    readonly MemorySettingsStore values = new();
    readonly Log log;
    readonly Func<DateTime> clock;

    // Set when writing would harm: the folder cannot be made, or a bad file could not be moved out of the way.
    bool memoryOnly;

    // A folder that refuses writes would otherwise log on every frame; the next good write clears it.
    bool writeFailureLogged;

    /// The absolute folder the file lives in.
    public string DirectoryPath { get; }

    public string FilePath { get; }

    /// Where a write is built before it replaces the file; left behind only by a crash, and removed on load.
    string TempPath => FilePath + ".tmp";

    /// Creates the folder when missing and reads the file; never throws on what it finds on disk.
    public JsonSettingsStore(string directory, Log log) : this(directory, log, () => DateTime.Now) { }

    /// `clock` stamps the names of files kept aside.
    internal JsonSettingsStore(string directory, Log log, Func<DateTime> clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.clock = clock;
        DirectoryPath = Path.GetFullPath(directory);
        FilePath = Path.Combine(DirectoryPath, FileName);
        try
        {
            Directory.CreateDirectory(DirectoryPath);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            log.Error($"Settings folder {DirectoryPath} cannot be created ({e.Message}); settings are kept in memory only.");
            memoryOnly = true;
            return;
        }
        RemoveLeftoverTemp();
        Load();
    }

    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0f) => values.GetFloat(key, fallback);
    public string GetString(string key, string fallback = "") => values.GetString(key, fallback);
    public void SetInt(string key, int value) => values.SetInt(key, value);
    public void SetFloat(string key, float value) => values.SetFloat(key, value);
    public void SetString(string key, string value) => values.SetString(key, value);
    public bool HasKey(string key) => values.HasKey(key);
    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll()
    {
        values.DeleteAll();
        values.Changed = true;
        Save();
    }

    /// Writes the file when something changed since the last write. The write is atomic: the new content goes to a
    /// temporary file in the same folder, reaches the disk, then replaces the file in one rename, so a crash leaves
    /// either the old file or the new one. A failed write is tried again after the next change.
    public void Save()
    {
        if (!values.Changed) return;
        values.Changed = false;
        if (memoryOnly) return;
        byte[] content = SettingsFile.Write(values.Values);
        try
        {
            // The folder may have been removed while the game ran.
            Directory.CreateDirectory(DirectoryPath);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            writeFailureLogged = false;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            TryDeleteTemp();
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            log.Error($"Settings file {FilePath} cannot be written ({e.Message}); settings are kept in memory until a write succeeds.");
        }
    }

    /// A settings file is a few hundred bytes; anything this big is not ours and is not read into memory.
    public const long MaxFileBytes = 1024 * 1024;

    void Load()
    {
        string? problem;
        var entries = new List<KeyValuePair<string, object>>();
        if (Directory.Exists(FilePath))
            problem = "is a folder, not a file";
        else if (!File.Exists(FilePath))
            return;
        else if (new FileInfo(FilePath).Length > MaxFileBytes)
            problem = $"is larger than {MaxFileBytes / (1024 * 1024)} MiB";
        else
        {
            try
            {
                problem = SettingsFile.Read(File.ReadAllBytes(FilePath), out entries);
            }
            catch (Exception e) when (IsFileSystemError(e))
            {
                problem = $"cannot be read ({e.Message})";
            }
        }
        if (problem is null)
        {
            values.Load(entries);
            return;
        }
        // Defaults from here on; the next Save writes a good file in place of the bad one.
        values.Changed = true;
        log.Error($"Settings file {FilePath} {problem}; {KeepAside()}, using defaults.");
    }

    /// Moves the bad file (or folder) to a name no other file has, so nothing the player had is lost. Returns the
    /// clause the error line ends with.
    string KeepAside()
    {
        string stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string baseName = $"{FilePath}.corrupt-{stamp}";
        string aside = baseName;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{baseName}-{n}";
        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside, overwrite: false);
            return $"kept aside as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // Saving now would destroy the only copy of the player's file.
            memoryOnly = true;
            return $"it cannot be moved aside ({e.Message}) so it is left as it is and settings are kept in memory only";
        }
    }

    // A crash between writing the temporary file and renaming it leaves it behind; the file it was meant to replace
    // is still whole, so the leftover is dropped.
    void RemoveLeftoverTemp()
    {
        if (File.Exists(TempPath)) TryDeleteTemp();
    }

    void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // A temporary file that cannot be deleted is replaced by the next write.
        }
    }

    static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
