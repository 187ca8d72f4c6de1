/*
 * Checks for each concrete class in ClassRegistry that an object survives being written and read,
 * and that its copy writes the same text without sharing changeable parts. Samples come from two
 * places: the objects reachable in a running game, grouped by class, and those Inventor makes by
 * calling constructors. Reachable serves both to collect the samples and to compare a copy with
 * its source. A newly registered class is therefore tested without being added here, as long as a
 * sample can be found or built.
 */
using System.Collections;
using System.Reflection;

namespace Orvane.Logic.Tests;

public sealed class RegistryTests
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Built once for the whole class, as walking a campaign is costly. It is grouped by exact
    /// class, and a class that does not occur gives an empty group.
    /// </summary>
    static readonly ILookup<Type, object> inPlay = Reachable(Table.InMainGameplay().Campaign).ToLookup(item => item.GetType());

    /// <summary>
    /// Rows carry names instead of Type objects, sorted so that their order does not depend on the
    /// registry.
    /// </summary>
    public static TheoryData<string> Classes =>
        [.. ClassRegistry.Classes.Where(type => !type.IsAbstract).Select(type => type.FullName!).Order()];

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_class_reads_back_and_copies_to_the_same_text_sharing_nothing_mutable(string name)
    {
        var type = ClassRegistry.Find(name)!;
        var samples = inPlay[type].Concat(new Inventor().Samples(type)).Cast<IJsonCustomSerializable>().ToList();

        // Assert.All would pass on an empty list, so a class without samples has to fail here.
        Assert.NotEmpty(samples);
        Assert.All(samples, sample =>
        {
            var text = sample.ToJson();
            var read = (IJsonCustomSerializable)ClassRegistry.Build(type, text.FromJsonToDictionary());
            var copy = (IJsonCustomSerializable)CopyOf(sample);

            Assert.Equal(text, read.ToJson());
            Assert.Equal(text, copy.ToJson());
            Assert.IsType(type, copy);
            // Objects are matched by reference, not by equality. A shared part is allowed only if
            // IsMutable says it cannot change.
            Assert.DoesNotContain(Reachable(copy).Intersect(Reachable(sample), ReferenceEqualityComparer.Instance), IsMutable!);
        });
    }

    static object CopyOf(object item) => item.GetType().GetMethod("GetCopy", Type.EmptyTypes)!.Invoke(item, null)!;

    /// <summary>
    /// Private fields of base classes are not returned for a derived type, so each level is asked
    /// in turn.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    // Lists are replaced whole and never changed, so copies may share them; their elements are judged one by one.
    static bool IsMutable(object item) =>
        item is IDictionary || (item is not IEnumerable && FieldsOf(item.GetType()).Any(field => !field.IsInitOnly));

    /// <summary>Everything an object holds. Links back to the campaign and its players are only followed from the campaign.</summary>
    static HashSet<object> Reachable(object root)
    {
        var found = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Visit(root);
        return found;

        void Visit(object? item)
        {
            if (item is null or string or Type or ValueType or Delegate) return;
            // The link is skipped unless it is the starting object or the walk began at a
            // campaign. Otherwise a copied part would reach the whole game through its back link,
            // and the comparison would report objects it does not own.
            if (item is CampaignModel or CampaignPlayerInfo && item != root && root is not CampaignModel) return;
            // Stops at objects already visited, which also ends cycles.
            if (!found.Add(item)) return;

            var parts = item is IEnumerable list ? list.Cast<object?>() : FieldsOf(item.GetType()).Select(field => field.GetValue(item));
            foreach (var part in parts) Visit(part);
        }
    }

    /// <summary>Calls a class's value constructors with arguments that differ from each other and from the defaults.</summary>
    sealed class Inventor
    {
        /// <summary>
        /// Values for types that Invent cannot build or that need particular contents. They are
        /// looked up first, so they take precedence over the general rules.
        /// </summary>
        static readonly Dictionary<Type, object> ready = new()
        {
            [typeof(bool)] = true,
            [typeof(Type)] = typeof(ItemAdvancementCard),
            [typeof(ResourceType)] = ResourceType.FuelPeril,
            [typeof(SourceOfResult)] = new CardSourceOfResult(IsPartOfAnIncome.NotPartOfAnIncome, 2, 255),
            [typeof(BuildingSlotFullID)] = new BuildingSlotFullID(BoardAreaType.Players, 2, 3),
            [typeof(ResourcesWithQuantity)] = new ResourcesWithQuantity(ResourceType.Gold, 3),
            [typeof(Worker)] = new Worker(WorkerType.CatMinionWorker, 4),
            [typeof(RulesData)] = new RulesData { AdditionalGlory = 2 },
            [typeof(BaseAction)] = new SelectBonusAction(1, true),
            [typeof(BaseResult)] = new DiceRolledEffect(null, 5),
            [typeof(ExpectedActionResult)] = new TakeAnyResourceEAR(null, 3, EnumsLogic.Goods, true) { PersonaToNotify = new(255, 2) },
            [typeof(MoveInfo)] =
                new MoveInfo(new ShowStoryCardEAR(1, 19), new RollDiceAction(false, 3), [new TurnEndedEffect(source: null)]),
            [typeof(MovesSetInfo)] = new MovesSetInfo(new ShowStoryCardEAR(1, 19), MoveSetInfoType.SmallTurn),
        };

        int counter;

        public IEnumerable<object> Samples(Type type)
        {
            // Constructors taking the class itself, such as copy constructors, are left out, as is
            // any with an argument that cannot be invented.
            var calls = type.GetConstructors()
                .Where(constructor => constructor.GetParameters().All(parameter => parameter.ParameterType != type))
                .Select(constructor => (constructor, Arguments: constructor.GetParameters().Select(p => Invent(p.ParameterType)).ToArray()))
                .Where(call => call.Arguments.All(argument => argument is not null))
                .ToList();
            // With neither a usable constructor nor an object in play, the class is built from a
            // dictionary that holds a single key.
            if (calls.Count == 0 && !inPlay.Contains(type))
                return [ClassRegistry.Build(type, new FieldDictionary().AddObject("objectiveCardIdKey", 214))];

            // A blank object may have unset lists, which are not written and which a copy makes empty. Play only ever sees the copy.
            return calls.Select(call =>
                call.Arguments is [] ? CopyOf(call.constructor.Invoke([])) : call.constructor.Invoke(call.Arguments));
        }

        /// <summary>
        /// Gives null for a type it cannot invent, which rules out the constructor asking for it.
        /// The counter rises with each number, text or enumeration value, so that arguments differ.
        /// </summary>
        object? Invent(Type type)
        {
            if (ready.TryGetValue(type, out var value)) return value;
            if (type == typeof(int) || type == typeof(int?)) return ++counter;
            if (type == typeof(string)) return $"Text {++counter}";
            // Skips the first member, which is likely the default. With 4 members and the counter
            // at 5, the index is 1 + 5 % 3 = 3; it stays between 1 and the last index.
            if (type.IsEnum) return Enum.GetValues(type) is var members ? members.GetValue(1 + (++counter % (members.Length - 1))) : null;
            if (!type.IsAssignableTo(typeof(IEnumerable)) || type.GenericTypeArguments is not [var element]) return null;

            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            // The parameter may be an interface such as IReadOnlyList, which a List satisfies;
            // other collections are refused.
            if (!type.IsInstanceOfType(list) || Invent(element) is not { } first) return null;
            list.Add(first);
            list.Add(Invent(element));
            return list;
        }
    }
}
