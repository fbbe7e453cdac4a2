// The settings store that lasts: one JSON file, settings.json, in the data folder.
// A bad file or folder never stops the game: each problem is logged once, every readable key is kept, and
// nothing the player had is destroyed (a file this version cannot carry whole is copied or moved aside first).
using System.Globalization;

namespace Limbclash.Engine;

public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    readonly MemorySettingsStore values = new();
    readonly Log log;
    readonly Func<DateTime> clock;

    // Set when writing would harm: the folder cannot be made, a bad file could not be moved out of the way, or a
    // newer game's file would lose what this version cannot read.
    bool memoryOnly;

    // A folder that refuses writes would otherwise log on every frame; the next good write clears it.
    bool writeFailureLogged;

    /// The absolute folder the file lives in.
    public string DirectoryPath { get; }

    public string FilePath { get; }

    /// Where a write is built before it replaces the file: settings.json.tmp-PID, named after this process so two
    /// games running at once never rename each other's half-written file into place; when something that is not
    /// ours sits there, the first free of settings.json.tmp-PID-2 … -9. Left behind only by a crash.
    IEnumerable<string> TempPaths()
    {
        string first = $"{FilePath}.tmp-{Environment.ProcessId}";
        yield return first;
        for (int n = 2; n <= 9; n++) yield return $"{first}-{n}";
    }

    /// True while the store keeps its values in memory only (the folder or file cannot take writes).
    public bool MemoryOnly => memoryOnly;

    /// Creates the folder when missing and reads the file; never throws on what it finds on disk.
    public JsonSettingsStore(string directory, Log log) : this(directory, log, () => DateTime.UtcNow) { }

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
        RemoveLeftoverTemps();
        CheckWritable();
        Load();
    }

    // A folder that takes no writes is said at start, once, not at the first change, which may never come.
    void CheckWritable()
    {
        try
        {
            using (new FileStream(FreeTempPath(), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            writeFailureLogged = true;
            log.Error($"Settings folder {DirectoryPath} takes no writes ({e.Message}); settings are kept in memory until a write succeeds.");
        }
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
        string? temp = null;
        try
        {
            // The folder may have been removed while the game ran.
            Directory.CreateDirectory(DirectoryPath);
            temp = FreeTempPath();
            // CreateNew never opens what is already there, so a pipe put in the way cannot block the write.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            writeFailureLogged = false;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            if (temp != null) TryDelete(temp);
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            log.Error($"Settings file {FilePath} cannot be written ({e.Message}); settings are kept in memory until a write succeeds.");
        }
    }

    /// The first temp path that is free or holds a leftover of ours (a file, removed); a folder there is stepped
    /// around unless it is empty. Throws IOException when all are taken.
    string FreeTempPath()
    {
        foreach (var path in TempPaths())
        {
            if (Directory.Exists(path))
            {
                if (Directory.EnumerateFileSystemEntries(path).Any()) continue;
                Directory.Delete(path);
                return path;
            }
            if (File.Exists(path)) File.Delete(path);
            return path;
        }
        throw new IOException($"every temporary name from {FilePath}.tmp-{Environment.ProcessId} to -9 is taken by a folder");
    }

    /// A settings file is a few hundred bytes; anything this big is not ours and is not read into memory.
    public const long MaxFileBytes = 1024 * 1024;

    void Load()
    {
        string? problem;
        SettingsContent content = new();
        if (Directory.Exists(FilePath))
            problem = "is a folder, not a file";
        else if (!File.Exists(FilePath))
            return;
        else
        {
            try
            {
                // A pipe or a device reports no length and opening one can block or never end: only a regular
                // file with content is opened. An empty file has nothing to lose either way.
                long length = new FileInfo(FilePath).Length;
                problem = length == 0 ? "is empty or not a regular file"
                    : length > MaxFileBytes ? $"is larger than {MaxFileBytes / (1024 * 1024)} MiB"
                    : SettingsFile.Read(ReadAtMost(FilePath, MaxFileBytes), out content);
            }
            catch (Exception e) when (IsFileSystemError(e))
            {
                problem = $"cannot be read ({e.Message})";
            }
        }
        if (problem is null)
        {
            Use(content);
            return;
        }
        // Defaults from here on; the next Save writes a good file in place of the bad one.
        values.Changed = true;
        log.Error($"Settings file {FilePath} {problem}; {KeepAside(move: true)}, using defaults.");
    }

    /// Takes the readable keys and says once what was left out.
    void Use(SettingsContent content)
    {
        values.Load(content.Values);
        foreach (var problem in content.Problems) log.Error($"Settings file {FilePath} {problem}.");
        if (content.NewerVersion is double version)
        {
            memoryOnly = true;
            log.Error($"Settings file {FilePath} was written by a newer version of the game (file version {version}); " +
                      "the keys this version knows are used, and changes are kept in memory only so the file is not overwritten.");
        }
        else if (content.Lossy)
        {
            // The file as the player had it stays beside the rewrite, which is made at once: a run that never saves
            // would otherwise copy the same file again at every start.
            values.Changed = true;
            log.Error($"Settings file {FilePath} is copied before it is rewritten: {KeepAside(move: false)}.");
            Save();
        }
    }

    static byte[] ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[limit + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > limit) throw new IOException($"it grew past {limit} bytes while it was read");
        return buffer[..total];
    }

    /// Moves (or copies) the file, or the folder in its place, to a name no other file has, so nothing the player
    /// had is lost. Returns the clause the error line ends with.
    string KeepAside(bool move)
    {
        string stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string baseName = $"{FilePath}.{(move ? "corrupt" : "backup")}-{stamp}";
        string aside = baseName;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{baseName}-{n}";
        try
        {
            if (!move) File.Copy(FilePath, aside, overwrite: false);
            else if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside, overwrite: false);
            return $"kept aside as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // Saving now would destroy the only copy of the player's file.
            memoryOnly = true;
            return $"it cannot be {(move ? "moved" : "copied")} aside ({e.Message}) so it is left as it is and settings are kept in memory only";
        }
    }

    // A crash between writing a temporary file and renaming it leaves it behind; the file it was meant to replace
    // is still whole, so the leftover is dropped, unless the process that named it still runs and may be writing
    // it now. Folders are not ours and stay.
    void RemoveLeftoverTemps()
    {
        string prefix = FileName + ".tmp";
        IEnumerable<string> names;
        try
        {
            names = Directory.EnumerateFiles(DirectoryPath, prefix + "*").Select(Path.GetFileName).ToArray()!;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return;
        }
        foreach (var name in names)
        {
            var rest = name[prefix.Length..];
            if (rest.Length > 0 && !rest.StartsWith('-')) continue;  // settings.json.tmpfoo is not ours
            var pid = rest.Length == 0 ? "" : rest[1..].Split('-')[0];
            if (int.TryParse(pid, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id != Environment.ProcessId && IsRunning(id)) continue;
            TryDelete(Path.Combine(DirectoryPath, name));
        }
    }

    static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // A temporary file that cannot be deleted is stepped around by the next write.
        }
    }

    static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
