/*
 * Walks the component classes of the listed assemblies and compares, class by class, what
 * ComponentShapes and BehaviourSteps report with what reflection finds. ComponentTypes supplies
 * the classes to each test. The comparing tests gather the differences in a list and assert once
 * at the end, so a single run names each class that disagrees.
 */
using System.Reflection;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

/// <summary>
/// The shapes the component generator writes must say what reflection says of the same classes, for every
/// component of every assembly: otherwise a clone, a frame step or a timed invocation would act differently
/// in the native build, which has no reflection to fall back on.
/// </summary>
public sealed class ComponentShapeTests
{
    /// <summary>
    /// DeclaredOnly limits each comparison to what the class itself declares, so inherited members
    /// are not expected in the shape of a derived class.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// One type stands for each assembly. Components of an assembly that is missing from this list
    /// are not checked.
    /// </summary>
    private static readonly Assembly[] Assemblies =
    [
        typeof(Component).Assembly,
        typeof(Brimwell.Game.GameOptions).Assembly,
        typeof(Brimwell.Desktop.ExitCodes).Assembly,
        typeof(ComponentShapeTests).Assembly,
        typeof(Brimwell.Bench.BenchLevel).Assembly,
    ];

    /// <summary>
    /// IsSubclassOf is strict, so Component itself is left out, while abstract and open generic
    /// components are included.
    /// </summary>
    private static IEnumerable<Type> ComponentTypes() =>
        Assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component)));

    [Fact]
    public void EveryComponentClassOfEveryAssemblyHasAShape()
    {
        // The lower bound keeps the test from passing on a scan that found few or no classes,
        // since the check after it holds for an empty sequence.
        Assert.True(ComponentTypes().Count() > 50);
        Assert.Empty(ComponentTypes().Where(t => !HasShape(t)).Select(t => t.FullName));
    }

    [Fact]
    public void TheRemappedFieldsAreTheFieldsThatCanReferToAnotherObject()
    {
        var wrong = new List<string>();
        foreach (var type in ComponentTypes())
        {
            // Both sides are sorted because only the set of names matters, not the order of
            // declaration.
            var expected = type.GetFields(Declared).Where(f => MayReferToAnObject(f.FieldType)).Select(f => f.Name).Order().ToList();
            var actual = ComponentShapes.Of(type).RemappedFields.Order().ToList();
            if (!expected.SequenceEqual(actual)) wrong.Add($"{type}: reflection [{string.Join(", ", expected)}], shape [{string.Join(", ", actual)}]");
        }
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void TheFrameStepsABehaviourRunsAreTheOnesItOverrides()
    {
        var wrong = new List<string>();
        foreach (var type in ComponentTypes().Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsGenericTypeDefinition))
        {
            var steps = BehaviourSteps.For(type);
            var actual = (steps.Update, steps.PhysicsUpdate, steps.LateUpdate);
            var expected = (Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.PhysicsUpdate)), Overrides(type, nameof(Behaviour.LateUpdate)));
            if (actual != expected) wrong.Add($"{type}: reflection {expected}, shape {actual}");
        }
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void TheNamedOperationsAreTheParameterlessMethodsEachClassDeclares()
    {
        var wrong = new List<string>();
        // Behaviour is not a subclass of itself, so it is appended to have its own operations
        // checked too.
        foreach (var type in ComponentTypes().Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsGenericTypeDefinition).Append(typeof(Behaviour)))
        {
            // What remains are plain methods that can be called by name without arguments.
            // Property accessors are special names, a '<' marks the methods behind lambdas and
            // local functions, and a '.' marks explicit interface implementations.
            var expected = type.GetMethods(Declared)
                .Where(m => m.GetParameters().Length == 0 && !m.IsSpecialName && !m.IsGenericMethodDefinition && !m.IsAbstract && !m.ReturnType.IsByRef && !m.Name.Contains('<') && !m.Name.Contains('.'))
                .Select(m => m.Name).Distinct().Order().ToList();
            var actual = ComponentShapes.Of(type).Operations.Select(o => o.Name).Order().ToList();
            if (!expected.SequenceEqual(actual)) wrong.Add($"{type}: reflection [{string.Join(", ", expected)}], shape [{string.Join(", ", actual)}]");
        }
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>
    /// ComponentShapes.Of throws InvalidOperationException for a class without a shape, which
    /// becomes false here. Any other exception passes through and fails the test.
    /// </summary>
    private static bool HasShape(Type type)
    {
        try
        {
            ComponentShapes.Of(type);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reference types count, except strings and delegates. In CloneProbe this takes in Target,
    /// Journal and even the List&lt;int&gt; Numbers, but neither Number nor Text.
    /// </summary>
    private static bool MayReferToAnObject(Type t) => !t.IsValueType && t != typeof(string) && !typeof(Delegate).IsAssignableFrom(t);

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must lead back to Behaviour, so a method that merely hides the step
        // with the same name does not count. An override inherited from a class in between does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
