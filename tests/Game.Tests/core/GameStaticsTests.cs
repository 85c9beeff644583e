/*
 * Guards test isolation by checking that GameStatics.Reset restores the game's mutable static
 * fields. Reflection collects the writable statics of the game's assembly, minus the exemptions in
 * ProcessWide; the first test changes each one, resets, and names the fields that did not return
 * to their reset value. The second test proves that the search itself finds what it should.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tarvelin;

namespace Game.Tests.core;

public class GameStaticsTests
{
    // Art made once by code and never changed after, and a cache keyed by the data directory, may live for the
    // whole process; so may the static events, whose listeners unsubscribe when disabled (a torn-down world
    // disables everything).
    private static readonly HashSet<string> ProcessWide =
    [
        "Tarvelin.BallBreakingTemplate.skinShards",
        "Tarvelin.CartArt.shared",
        "Tarvelin.CharacterRig.boneMeshes",
        "Tarvelin.StreakTexture.vertical",
        "Tarvelin.SaveFiles.current",
        "Tarvelin.SaveFiles.currentPath",
        "Tarvelin.AnalyticsLog.shared",
        "Tarvelin.AnalyticsLog.sharedPath",
    ];

    [Fact]
    public void Reset_puts_back_every_mutable_static_of_the_game()
    {
        // Resetting first makes the recorded values the true reset state, not whatever an earlier
        // test left behind.
        GameStatics.Reset();
        var fields = MutableStatics().ToList();
        var fresh = fields.Select(f => f.GetValue(null)).ToList();
        try
        {
            foreach (var field in fields) field.SetValue(null, Changed(field.FieldType, field.GetValue(null)));
            GameStatics.Reset();
            // The index pairs each field with its own recorded value, so fields and fresh must
            // keep the same order.
            var missed = fields.Where((field, i) => !Equals(field.GetValue(null), fresh[i])).Select(NameOf).ToList();
            Assert.True(missed.Count == 0,
                $"GameStatics.Reset leaves {string.Join(", ", missed)} as a test left it: reset it there, " +
                "or, if it is made once and never changed, add it to ProcessWide with the reason.");
        }
        finally
        {
            // Statics are shared by the whole process, so they are restored even when the assert
            // fails; otherwise later tests would start from changed values.
            for (var i = 0; i < fields.Count; i++) fields[i].SetValue(null, fresh[i]);
        }
    }

    /// <summary>
    /// If the search came back empty, the reset test would pass without checking anything. Known
    /// names, one of them exempt, guard against that.
    /// </summary>
    [Fact]
    public void The_search_finds_the_statics_it_must_check()
    {
        var names = MutableStatics().Select(NameOf).ToList();
        Assert.Contains("Tarvelin.Ball.BreakTime", names);
        Assert.Contains("Tarvelin.GameManager.EndGame", names);
        Assert.DoesNotContain("Tarvelin.CartArt.shared", names);
    }

    /// <summary>
    /// Constants and readonly fields are left out because they cannot be reassigned.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameManager).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !IsCompilerMade(f) && !IsEvent(f) && !ProcessWide.Contains(NameOf(f)));

    /// <summary>
    /// Names starting with '&lt;' are generated, but the backing field of an auto-property holds
    /// real state and must stay in the search.
    /// </summary>
    private static bool IsCompilerMade(FieldInfo f) => f.Name.StartsWith('<') && !f.Name.EndsWith(">k__BackingField");

    /// <summary>
    /// The backing field of a field-like event has the same name as the event, so looking up an
    /// event by the field's name recognises it.
    /// </summary>
    private static bool IsEvent(FieldInfo f) => f.DeclaringType!.GetEvent(f.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is not null;

    private static string NameOf(FieldInfo f)
    {
        // "<EndGame>k__BackingField" becomes "EndGame", so messages and ProcessWide use the
        // property's name.
        var name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
        return $"{f.DeclaringType!.FullName}.{name}";
    }

    /// <summary>
    /// Gives a value that differs from the current one where it can: false becomes true, 60 becomes
    /// 61, and a set reference becomes null. A null field of a concrete class gets an object whose
    /// constructor never runs, so no side effects occur. Other structs keep their value. The typed
    /// arms must stay above the two general ones at the end.
    /// </summary>
    private static object? Changed(Type type, object? value) => value switch
    {
        bool b => !b,
        int i => i + 1,
        float x => x + 1f,
        double x => x + 1d,
        long x => x + 1L,
        string s => s + "?",
        Enum e => Enum.ToObject(type, Convert.ToInt64(e) + 1),
        null when type.IsClass && !type.IsAbstract && type != typeof(string) => RuntimeHelpers.GetUninitializedObject(type),
        null when type == typeof(string) => "?",
        _ when !type.IsValueType => null,
        _ => value,
    };
}
