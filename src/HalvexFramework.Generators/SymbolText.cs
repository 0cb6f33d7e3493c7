using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace HalvexFramework.Generators;

/// <summary>What the generators share: the walk over an assembly's types and the text of names and literals.</summary>
internal static class SymbolText
{
    /// <summary>Adds one file written from the whole compilation, none when <paramref name="generate"/> gives null.</summary>
    public static void AddSource(IncrementalGeneratorInitializationContext context, string fileName, System.Func<Compilation, string?> generate)
    {
        IncrementalValueProvider<string?> source = context.CompilationProvider.Select((compilation, _) => generate(compilation));
        context.RegisterSourceOutput(source, (output, text) =>
        {
            if (text != null)
            {
                output.AddSource(fileName, SourceText.From(text, Encoding.UTF8));
            }
        });
    }

    /// <summary>Every type of the namespace and those below it, nested ones included, in a fixed order.</summary>
    public static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol root)
    {
        var stack = new Stack<INamespaceOrTypeSymbol>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            INamespaceOrTypeSymbol current = stack.Pop();
            foreach (ISymbol member in current.GetMembers().OrderBy(static m => m.Name, System.StringComparer.Ordinal))
            {
                if (member is INamespaceSymbol ns)
                {
                    stack.Push(ns);
                }
                else if (member is INamedTypeSymbol type)
                {
                    yield return type;
                    stack.Push(type);
                }
            }
        }
    }

    public static string Literal(string text) =>
        "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";

    /// <summary>The text with every character that cannot stand in an identifier as "_".</summary>
    public static string Identifier(string text)
    {
        var name = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            name.Append(char.IsLetterOrDigit(c) ? c : '_');
        }

        return name.ToString();
    }

    /// <summary>Whether the class is or derives from <paramref name="expected"/>.</summary>
    public static bool IsOrDerives(INamedTypeSymbol? type, INamedTypeSymbol? expected)
    {
        for (INamedTypeSymbol? level = type; level != null; level = level.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(level, expected))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A concrete, non-generic class the assembly's own code can name.</summary>
    public static bool IsConcreteClass(INamedTypeSymbol type, Compilation compilation)
    {
        if (type.TypeKind != TypeKind.Class || type.IsAbstract || type.IsStatic || type.IsFileLocal)
        {
            return false;
        }

        for (INamedTypeSymbol? level = type; level != null; level = level.ContainingType)
        {
            if (level.IsGenericType)
            {
                return false;
            }
        }

        return compilation.IsSymbolAccessibleWithin(type, compilation.Assembly);
    }
}
