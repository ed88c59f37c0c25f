using System.Reflection;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>A template and the content class that declares it.</summary>
public readonly record struct ListedTemplate(string Family, Template Template);

/// <summary>
/// Every template content declares, each once: the public static fields of content's classes that
/// hold a template or a list of them, in class then field order. Tools and checks that go over all
/// templates read this, so a new template is listed as soon as it is declared.
/// </summary>
public static class ContentTemplates
{
    public static IReadOnlyList<ListedTemplate> All()
    {
        var seen = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        var list = new List<ListedTemplate>();
        foreach (var type in typeof(ContentTemplates).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (!type.IsClass || type.IsGenericTypeDefinition) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken))
            {
                var family = type.Name;
                foreach (var template in Held(field.GetValue(null)))
                    if (seen.Add(template)) list.Add(new ListedTemplate(family, template));
            }
        }
        return list;
    }

    static IEnumerable<Template> Held(object? value) => value switch
    {
        Template one => [one],
        IEnumerable<Template> many => many,
        _ => [],
    };
}
