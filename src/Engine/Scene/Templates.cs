using System.Reflection;

namespace Orvane.Engine;

/// <summary>Marks a static method without parameters that builds the template of a resource path, or the scene of a name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Builds objects by path, from the methods marked with <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<string, Func<SceneObject>> Builders = [];
    private static readonly HashSet<Assembly> Searched = [];

    /// <summary>Builds the template outside any scene. An unknown path gives null and a log line.</summary>
    public static Node? Build(string path)
    {
        if (!Builders.ContainsKey(path))
        {
            Discover();
        }

        if (Builders.TryGetValue(path, out var builder))
        {
            return builder().Node;
        }

        Log.Error($"There is no template \"{path}\".");
        return null;
    }

    /// <summary>Builds the template under the parent, or else in the current scene, and returns its component.</summary>
    public static T Create<T>(string path, SceneObject? parent = null) where T : class
    {
        var node = Build(path) ?? throw new ArgumentException($"There is no template \"{path}\".", nameof(path));
        var wanted = node as T ?? node.Require<T>();
        node.SetParent(parent ?? Scenes.Root);
        return wanted;
    }

    private static void Discover()
    {
        var engine = typeof(Templates).Assembly.GetName().Name;
        var methods = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => Searched.Add(assembly) && assembly.GetReferencedAssemblies().Any(name => name.Name == engine))
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Statics));
        foreach (var method in methods)
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                Builders.Add(template.Path, method.CreateDelegate<Func<SceneObject>>());
            }
        }
    }
}
