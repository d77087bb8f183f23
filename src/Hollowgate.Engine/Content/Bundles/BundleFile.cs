using System.Reflection;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Rendering;
using Microsoft.Win32.SafeHandles;

namespace Hollowgate.Engine.Content;

/// <summary>
/// An open bundle file and the assets made from it. It outlives the <see cref="Bundle"/> handles on it, so that an asset
/// stays one object for as long as anything refers to it, however often its bundle is unloaded and opened.
/// </summary>
internal sealed class BundleFile : IDisposable
{
    private readonly FileStream stream;
    private readonly ILookup<string, Slot> byName;

    /// <exception cref="InvalidDataException">The file is not a whole bundle.</exception>
    public BundleFile(string path, int offset)
    {
        // Held open, it keeps its old bytes when a build replaces the file under a running game.
        stream = new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete) { Position = offset };
        try
        {
            Header = BundleHeader.Read(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        long end = stream.Position;
        Slots = [.. Header.Entries.Select(entry => new Slot(entry, (end += entry.Length) - entry.Length))];
        byName = Slots.ToLookup(slot => slot.Entry.Name, StringComparer.OrdinalIgnoreCase);
    }

    public BundleHeader Header { get; }

    public Slot[] Slots { get; }

    /// <summary>Whether an asset that reads from the file as it is used, a tune or a picture, may still be about.</summary>
    public bool IsReadFrom => Slots.Any(slot => slot.InPlace && slot.Asset.TryGetTarget(out _));

    public void Dispose() => stream.Dispose();

    /// <summary>Asked for a component class, a template answers with that component of its root.</summary>
    public EngineObject? Load(string name, Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
        {
            return (Load(name, typeof(SceneObject)) as SceneObject)?.GetComponent(type);
        }

        return byName[name].FirstOrDefault(slot => slot.Class.IsAssignableTo(type)) is { } found ? Load(found) : null;
    }

    public IEnumerable<BundleEntry> EntriesNamed(string name) => byName[name].Select(slot => slot.Entry);

    public EngineObject Load(Slot slot)
    {
        if (slot.Asset.TryGetTarget(out EngineObject? known) && known.Exists())
        {
            return slot.Held = known;
        }

        if (slot.Class == typeof(SoundClip) && slot.Entry.Length >= SoundClip.StreamedFrom)
        {
            return InPlace(slot, (file, at, length) => SoundClip.Stream(file, at, length));
        }

        if (slot.Class == typeof(Texture))
        {
            return InPlace(slot, Texture.Read);
        }

        byte[] bytes = new byte[slot.Entry.Length];
        stream.Position = slot.Start;
        stream.ReadExactly(bytes);
        using var reader = new AssetReader(slot.Entry, bytes);
        try
        {
            return Read(slot, reader);
        }
        catch (Exception error)
        {
            slot.Asset.SetTarget(null);
            slot.Held = null;
            if (error is ContentException)
            {
                throw;
            }

            throw new ContentException(reader.Place, $"'{slot.Entry.Path}' cannot be read: {error.Message}", error);
        }
    }

    /// <summary>From now on only references from outside keep the assets alive.</summary>
    public void LetGo() => Array.ForEach(Slots, slot => slot.Held = null);

    // A tune stays in the file and is read as it plays, and a picture is read as the drawing device sends it, from the
    // handle that keeps the file's bytes as they were.
    private EngineObject InPlace(Slot slot, Func<SafeFileHandle, long, int, EngineObject> read)
    {
        try
        {
            slot.InPlace = true;
            return slot.Keep(read(stream.SafeFileHandle, slot.Start, slot.Entry.Length));
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or IOException)
        {
            slot.Asset.SetTarget(null);
            slot.Held = null;
            throw new ContentException(new(slot.Entry.Source), $"'{slot.Entry.Path}' cannot be read: {error.Message}", error);
        }
    }

    // An asset is known before its members are filled, so that two may refer to each other.
    private static EngineObject Read(Slot slot, AssetReader reader)
    {
        if (slot.Class == typeof(SceneObject))
        {
            return TemplateReader.Read((SceneObject)slot.Keep(Template.NewRoot("")), reader.ReadData());
        }

        if (Binder.StaticMethod(slot.Class, typeof(IBinaryAsset<>)) is { } read)
        {
            var asset = (EngineObject)read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [reader], null)!;
            return slot.Keep(asset, keepName: asset.Name.Length > 0);
        }

        return Binder.Plain.Fill(slot.Keep((EngineObject)Binder.Create(slot.Class, reader.Place)), reader.ReadData());
    }

    internal sealed class Slot(BundleEntry entry, long start)
    {
        public BundleEntry Entry => entry;

        public long Start => start;

        public Type Class => field ??= ClassCatalogue.Require(entry.ClassName, typeof(EngineObject), new(entry.Source));

        public WeakReference<EngineObject?> Asset { get; } = new(null);

        public EngineObject? Held { get; set; }

        /// <summary>Whether its asset reads from the file as it is used.</summary>
        public bool InPlace { get; set; }

        /// <summary>Takes a new asset and names it; a part goes by what follows the mark.</summary>
        public EngineObject Keep(EngineObject asset, bool keepName = false)
        {
            asset.Name = keepName ? asset.Name : entry.Name[(entry.Name.LastIndexOf(AssetAddress.PartMark) + 1)..];
            Asset.SetTarget(asset);
            return Held = asset;
        }
    }
}
