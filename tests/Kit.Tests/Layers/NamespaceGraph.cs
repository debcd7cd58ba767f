/*
 * Reads a compiled module with Mono.Cecil and records which namespaces at or below a root refer to
 * which others. The constructor walks the types once, and the readers pass what they find to Use,
 * which unwraps composite types, drops foreign ones and writes the edges. From then on the graph
 * stays as it is, and Tangles, DescribeCycles and Describe are queries over it. Names are visited
 * in ordinal order, so the reports come out the same from run to run.
 */
using System.Text;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Kit.Tests.Layers;

/// <summary>
/// Which of an assembly's namespaces use which, read from the compiled assembly: every reference to one of its own
/// types in base types, interfaces, generic constraints, fields, properties, events, signatures, attributes, locals,
/// catch clauses and instructions. Compiler-made types count for the type they belong to.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// The outer key is the using namespace, the inner key the used one, and the value the first
    /// reference found between them. A namespace that is only used has no outer key.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> edges = new(StringComparer.Ordinal);
    private readonly SortedSet<string> references = new(StringComparer.Ordinal);
    private readonly string root;
    private readonly ModuleDefinition module;

    private NamespaceGraph(ModuleDefinition module, string root)
    {
        this.module = module;
        this.root = root;
        // Types lists top-level types only; ReadType goes down into the nested ones.
        foreach (var type in module.Types)
        {
            ReadType(type);
        }
    }

    /// <summary>Namespace → namespaces it uses, each with one example reference ("From.Type → To.Type").</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> Edges => edges;

    /// <summary>Every distinct type-to-type reference across namespaces.</summary>
    public IReadOnlyCollection<string> References => references;

    /// <summary>
    /// Counts pairs of namespaces, not the type references behind them.
    /// </summary>
    public int EdgeCount => edges.Values.Sum(e => e.Count);

    public static NamespaceGraph Of(string assemblyPath, string root)
    {
        // The module is closed once the graph is built. That works because the constructor has
        // reduced everything to strings, so the queries must not go back to it.
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        return new NamespaceGraph(module, root);
    }

    /// <summary>The groups of namespaces that reach each other, largest first.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Tangles()
    {
        // Tarjan's algorithm for strongly connected components. index holds the order of first
        // visits, and low the smallest index a node is known to reach through nodes still on the
        // stack. For A -> B -> A, A gets 0 and B gets 1; B sees A on the stack and lowers to 0, so
        // A closes the group and pops both.
        var found = new List<IReadOnlyList<string>>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        void Visit(string node)
        {
            // Count is read before the node is added, so the first node gets 0.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var next in Next(node))
            {
                if (!index.TryGetValue(next, out var seen))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next))
                {
                    // Only nodes still on the stack count. One that has left it belongs to a
                    // finished group, and using its index would hide the root of this one.
                    low[node] = Math.Min(low[node], seen);
                }
            }
            // The node reaches an earlier one, so it stays on the stack for that group's root to
            // pop.
            if (low[node] != index[node])
            {
                return;
            }
            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            }
            while (member != node);
            // A namespace alone is no tangle: Use records no edge from a namespace to itself.
            if (group.Count > 1)
            {
                group.Sort(StringComparer.Ordinal);
                found.Add(group);
            }
        }
        // The filter runs lazily, so nodes reached by an earlier Visit are skipped here.
        foreach (var node in Nodes().Where(n => !index.ContainsKey(n)))
        {
            Visit(node);
        }
        // The sort is stable, so groups of equal size keep the order they were found in.
        return found.OrderByDescending(g => g.Count).ToList();
    }

    /// <summary>One cycle through each tangle, every edge named with a reference that makes it.</summary>
    public string DescribeCycles()
    {
        var text = new StringBuilder();
        foreach (var tangle in Tangles())
        {
            var members = tangle.ToHashSet(StringComparer.Ordinal);
            // The path starts and ends at the tangle's first name, so two namespaces give three
            // entries and two printed edges.
            var path = ShortestCycle(tangle[0], members);
            text.Append("cycle among ").AppendJoin(", ", tangle).AppendLine(":");
            for (var i = 0; i < path.Count - 1; i++)
            {
                text.Append("  ").Append(path[i]).Append(" -> ").Append(path[i + 1])
                    .Append("   (").Append(edges[path[i]][path[i + 1]]).AppendLine(")");
            }
        }
        return text.ToString();
    }

    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var from in edges.Keys.Order(StringComparer.Ordinal))
        {
            text.Append(from).Append(" -> ").AppendJoin(", ", edges[from].Keys.Order(StringComparer.Ordinal)).AppendLine();
        }
        return text.ToString();
    }

    /// <summary>
    /// Targets are added to the keys so that namespaces which use nothing themselves are included.
    /// </summary>
    private IEnumerable<string> Nodes() => edges.Keys.Concat(edges.Values.SelectMany(e => e.Keys)).Distinct().Order(StringComparer.Ordinal);

    private IEnumerable<string> Next(string node) =>
        edges.TryGetValue(node, out var to) ? to.Keys.Order(StringComparer.Ordinal) : [];

    private List<string> ShortestCycle(string start, HashSet<string> members)
    {
        // Breadth-first search that stays inside the tangle. The first arrival at a node is the
        // one remembered, which keeps the path shortest.
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (var next in Next(node).Where(members.Contains))
            {
                if (next == start)
                {
                    // Built backwards from the closing edge: for A -> B -> C -> A it grows as A,
                    // C, B, A and is then reversed.
                    var path = new List<string> { start, node };
                    while (path[^1] != start)
                    {
                        path.Add(cameFrom[path[^1]]);
                    }
                    path.Reverse();
                    return path;
                }
                if (cameFrom.TryAdd(next, node))
                {
                    queue.Enqueue(next);
                }
            }
        }
        // Reached only when no member leads back to start, which cannot happen inside a real
        // tangle. A single entry makes the caller print no edges.
        return [start];
    }

    private void ReadType(TypeDefinition type)
    {
        Attributes(type, type);
        Use(type, type.BaseType);
        foreach (var face in type.Interfaces)
        {
            Use(type, face.InterfaceType);
            Attributes(type, face);
        }
        GenericParameters(type, type);
        foreach (var field in type.Fields)
        {
            Use(type, field.FieldType);
            Attributes(type, field);
        }
        foreach (var property in type.Properties)
        {
            Use(type, property.PropertyType);
            Attributes(type, property);
        }
        foreach (var ev in type.Events)
        {
            Use(type, ev.EventType);
            Attributes(type, ev);
        }
        foreach (var method in type.Methods)
        {
            ReadMethod(type, method);
        }
        foreach (var nested in type.NestedTypes)
        {
            // A nested type is read as its own owner; Outer later credits its references to the
            // top-level type around it.
            ReadType(nested);
        }
    }

    private void ReadMethod(TypeDefinition owner, MethodDefinition method)
    {
        Attributes(owner, method);
        Attributes(owner, method.MethodReturnType);
        Use(owner, method.ReturnType);
        GenericParameters(owner, method);
        foreach (var parameter in method.Parameters)
        {
            Use(owner, parameter.ParameterType);
            Attributes(owner, parameter);
        }
        // Abstract and interface methods, for example, have no body to read.
        if (!method.HasBody)
        {
            return;
        }
        foreach (var local in method.Body.Variables)
        {
            Use(owner, local.VariableType);
        }
        foreach (var handler in method.Body.ExceptionHandlers)
        {
            // A finally block has no catch type; Use ignores the null.
            Use(owner, handler.CatchType);
        }
        foreach (var instruction in method.Body.Instructions)
        {
            UseOperand(owner, instruction);
        }
    }

    private void UseOperand(TypeDefinition owner, Instruction instruction)
    {
        // Operands of other kinds, such as strings and branch targets, are passed over.
        switch (instruction.Operand)
        {
            case TypeReference type:
                Use(owner, type);
                break;
            case MethodReference called:
                UseMember(owner, called);
                break;
            case FieldReference field:
                Use(owner, field.DeclaringType);
                Use(owner, field.FieldType);
                break;
        }
    }

    /// <summary>
    /// Calling a method counts as using its declaring type, return type, parameter types and
    /// generic arguments, even where the caller's source names none of them.
    /// </summary>
    private void UseMember(TypeDefinition owner, MethodReference called)
    {
        Use(owner, called.DeclaringType);
        Use(owner, called.ReturnType);
        foreach (var parameter in called.Parameters)
        {
            Use(owner, parameter.ParameterType);
        }
        if (called is GenericInstanceMethod generic)
        {
            foreach (var argument in generic.GenericArguments)
            {
                Use(owner, argument);
            }
        }
    }

    private void GenericParameters(TypeDefinition owner, IGenericParameterProvider provider)
    {
        foreach (var parameter in provider.GenericParameters)
        {
            foreach (var constraint in parameter.Constraints)
            {
                Use(owner, constraint.ConstraintType);
            }
        }
    }

    private void Attributes(TypeDefinition owner, ICustomAttributeProvider provider)
    {
        foreach (var attribute in provider.CustomAttributes)
        {
            UseMember(owner, attribute.Constructor);
            foreach (var argument in attribute.ConstructorArguments.Concat(attribute.Fields.Concat(attribute.Properties).Select(a => a.Argument)))
            {
                Use(owner, argument.Type);
                // A typeof argument carries a type as its value. Other values become null in the
                // cast and are ignored.
                Use(owner, argument.Value as TypeReference);
            }
        }
    }

    private void Use(TypeDefinition owner, TypeReference? used)
    {
        switch (used)
        {
            case null:
            case GenericParameter:
                return;
            // Must come before TypeSpecification, its base class, or the type arguments would be
            // lost. List<Part>[] unwraps to List<Part>, then to List and Part.
            case GenericInstanceType generic:
                Use(owner, generic.ElementType);
                foreach (var argument in generic.GenericArguments)
                {
                    Use(owner, argument);
                }
                return;
            case TypeSpecification composite:
                Use(owner, composite.ElementType);
                return;
        }
        // A reference to another assembly's type also belongs to this module, so its scope has to
        // be checked too: only types defined here have a module as scope.
        if (used.Scope is not ModuleDefinition || used.Module != module)
        {
            return;
        }
        var from = NamespaceOf(owner);
        var to = NamespaceOf(used);
        if (from == to || !Ours(from) || !Ours(to))
        {
            return;
        }
        if (!edges.TryGetValue(from, out var targets))
        {
            targets = new Dictionary<string, string>(StringComparer.Ordinal);
            edges[from] = targets;
        }
        var reference = $"{Outer(owner).FullName} -> {Outer(used).FullName}";
        // Keeps the first example for this pair, while references collects them all.
        targets.TryAdd(to, reference);
        references.Add(reference);
    }

    /// <summary>
    /// The added dot keeps a root of "Kit" from matching a name such as "Kitchen".
    /// </summary>
    private bool Ours(string name) => name == root || name.StartsWith(root + ".", StringComparison.Ordinal);

    private static TypeReference Outer(TypeReference type)
    {
        while (type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }
        return type;
    }

    /// <summary>
    /// Metadata gives a nested type an empty namespace, so it is taken from the outermost type.
    /// </summary>
    private static string NamespaceOf(TypeReference type) => Outer(type).Namespace;
}
