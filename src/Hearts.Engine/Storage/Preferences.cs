/*
 * Keeps settings in a sorted dictionary that the constructor fills once from a JSON file. Getters,
 * setters and DeleteKey touch only that dictionary, and nothing reaches the folder until Save is
 * called. Set and DeleteKey mark real changes, which Save uses to skip needless writes. Parse and
 * Format are the two directions of the same flat format, one JSON object of numbers and strings. A
 * file that can't be read leaves the store empty and is moved aside by the next Save, not by the
 * constructor.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Hearts.Engine.Storage;

/// <summary>Integers and texts by key, kept between runs. A value of the wrong kind reads as absent.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// Holds only boxed ints and strings, as Format casts whatever isn't an int to string. Ordinal
    /// order keeps the keys of the written file in the same order under every culture.
    /// </summary>
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly IDataFolder folder;
    private readonly ILogger log;
    private bool hasUnsavedChanges;
    private bool mustSetFileAside;

    public Preferences(IDataFolder folder, ILogger log)
    {
        (this.folder, this.log) = (folder, log);
        try
        {
            if (folder.Exists(FileName))
            {
                Parse(folder.Read(FileName));
            }
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException || failure.IsStorageFailure())
        {
            log.LogWarning(
                "{File} in {Folder} is unreadable and is kept aside: {Reason}", FileName, folder, failure.Message);
            // Parse may have stored some entries before a later one threw, so a half-read file
            // counts as wholly unread.
            values.Clear();
            // Marking changes as unsaved makes the next Save write even if no value is set before
            // it.
            WasUnreadable = mustSetFileAside = hasUnsavedChanges = true;
        }
    }

    /// <summary>Whether this run started afresh because the stored file could not be read.</summary>
    public bool WasUnreadable { get; }

    /// <summary>Whether the last save failed. The changes stay in memory for the next.</summary>
    public bool IsSavingFailing { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGetInt(string key, out int value)
    {
        // The cast gives null both for a missing key and for a string, so a stored 0 is still told
        // apart from absence.
        var stored = values.GetValueOrDefault(key) as int?;
        value = stored ?? 0;
        return stored.HasValue;
    }

    public int GetInt(string key, int whenAbsent = 0) => TryGetInt(key, out var value) ? value : whenAbsent;

    public string GetString(string key, string whenAbsent = "") =>
        values.GetValueOrDefault(key) as string ?? whenAbsent;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => hasUnsavedChanges |= values.Remove(key);

    /// <summary>Writes the file if anything has changed.</summary>
    public void Save()
    {
        if (!hasUnsavedChanges)
        {
            return;
        }

        try
        {
            if (mustSetFileAside && folder.Exists(FileName))
            {
                folder.SetAside(FileName);
            }

            // Cleared only once the old file is out of the way. If SetAside throws, the flag stays
            // and the next Save tries again before it overwrites anything.
            mustSetFileAside = false;
            folder.Write(FileName, Format());
            hasUnsavedChanges = IsSavingFailing = false;
        }
        catch (Exception failure) when (failure.IsStorageFailure())
        {
            // Only the first of several failures in a row is logged; a successful save resets
            // this.
            if (!IsSavingFailing)
            {
                log.LogWarning("Progress cannot be saved in {Folder}: {Reason}", folder, failure.Message);
            }

            IsSavingFailing = true;
        }
    }

    private void Set(string key, object value)
    {
        // A new key compares with null and so counts as a change, while setting 5 over 5 doesn't.
        // Going from 3 to 4 and back to 3 still leaves a change to save.
        hasUnsavedChanges |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    private void Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        // A root that isn't an object throws InvalidOperationException here, which the constructor
        // handles. Values such as true, 1.5 or 3000000000 match neither branch and are missing
        // from the next file written.
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String)
            {
                values[entry.Name] = entry.Value.GetString()!;
            }
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
            {
                values[entry.Name] = number;
            }
        }
    }

    private string Format()
    {
        using var bytes = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer buffers, so it must be disposed before the stream's bytes are read.
        using (var json = new Utf8JsonWriter(bytes, options))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, (string)value);
                }
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(bytes.ToArray());
    }
}
