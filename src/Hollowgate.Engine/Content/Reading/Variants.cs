using System.Collections.Concurrent;
using System.Globalization;

namespace Hollowgate.Engine.Content;

/// <summary>
/// The classes that play ids of content: the one named <c>prefix + id</c> that derives from <typeparamref name="T"/>,
/// found through <see cref="ClassCatalogue"/> once per id. An id without a class is its caller's to answer (a plain
/// base, or nothing); where no answer is right, <c>missingIsFault</c> logs it as an error, once. A class that cannot be
/// made (abstract, or without a public constructor that takes nothing) is a fault of the content: it is logged once,
/// naming the class and the id, and is made as none.
/// </summary>
public sealed class Variants<T>(string prefix, bool missingIsFault = false) where T : class
{
    private readonly ConcurrentDictionary<string, Type?> classes = new(StringComparer.Ordinal);

    // The same by number, so that an attack or a shot made in every frame writes no id as text.
    private readonly ConcurrentDictionary<int, Type?> byNumber = new();

    /// <summary>The class for the id, or null.</summary>
    public Type? Find(int id) =>
        byNumber.GetOrAdd(id, static (number, self) => self.Find(number.ToString(CultureInfo.InvariantCulture)), this);

    /// <summary>The class for the id, or null.</summary>
    public Type? Find(string id) => classes.GetOrAdd(id, Look);

    /// <summary>A new object of the id's class, or null.</summary>
    public T? Make(int id) => Find(id) is { } type ? New(type) : null;

    /// <summary>A new object of the id's class, or null.</summary>
    public T? Make(string id) => Find(id) is { } type ? New(type) : null;

    /// <summary>A new object of the id's class, or the plain one.</summary>
    public T Make(int id, Func<T> plain) => Make(id) ?? plain();

#pragma warning disable RS0030 // The one place where a class found by name is made.
    private static T New(Type type) => (T)Activator.CreateInstance(type)!;
#pragma warning restore RS0030

    private Type? Look(string id)
    {
        var name = prefix + id;
        if (ClassCatalogue.Find(name, typeof(T)) is not { } type)
        {
            if (missingIsFault)
                Log.Error($"There is no {typeof(T).Name} class named '{name}' for id {id}.");

            return null;
        }

        if (type.IsAbstract || type.ContainsGenericParameters || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.Error($"The class '{name}' for id {id} cannot be made: it needs to be concrete, with a public constructor " +
                "that takes nothing.");
            return null;
        }

        return type;
    }
}
