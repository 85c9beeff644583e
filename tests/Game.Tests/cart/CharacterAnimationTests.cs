/*
 * Checks that an animation type, used as an index into a table of state hashes, drives the
 * animator of a seated character. Most tests build a fresh headless world, instantiate a seat and
 * take the character it carries, then call Play and let the host run before reading the animator
 * or the bones. Bones are looked up by rig path, so the pose tests measure the transforms the
 * animation moves. The faulty inputs, a missing animator and a type outside the enum, are expected
 * to end in a warning and not in an error or a changed state.
 */
using System.Numerics;
using Engine;
using Tarvelin;
using static Tarvelin.CharacterAnimation;

namespace Game.Tests.cart;

public class CharacterAnimationTests
{
    /// <summary>
    /// The character comes from the seat that owns it. The host steps once before it is read, so
    /// the seat has had a frame to set itself up.
    /// </summary>
    private static Character MakeCharacter(CartWorld world)
    {
        var seat = EngineObject.Instantiate(SeatTemplate.Create(300));
        world.Host.Step();
        return seat.character!;
    }

    private static Transform Bone(Character character, CharacterBone bone) => character.transform.Find(CharacterRig.PathOf(bone))!;

    [Theory]
    [InlineData(AnimationType.None, "None")]
    [InlineData(AnimationType.Stand, "Stand")]
    [InlineData(AnimationType.Sit, "Sit")]
    public void Each_type_indexes_the_state_id_of_its_name(AnimationType type, string name)
    {
        // The enum value is cast straight to an index, so adding or reordering types without the
        // hash table would play the wrong state. The count catches an extra entry that the three
        // rows would miss.
        Assert.Equal(3, Hashes.Count);
        Assert.Equal(Animator.StringToHash(name), Hashes[(int)type]);
    }

    [Fact]
    public void The_seat_character_has_the_three_states_and_sits_from_the_start()
    {
        using var world = new CartWorld();
        var character = MakeCharacter(world);

        var animator = character.Animation!.animator!;

        Assert.Same(character.characterAnimation, character.Animation);
        Assert.Same(character.gameObject, animator.gameObject);
        Assert.All(Hashes, hash => Assert.True(animator.HasState(hash)));
        Assert.Equal(Hashes[(int)AnimationType.Sit], animator.currentStateHash);
    }

    [Theory]
    [InlineData(AnimationType.Stand)]
    [InlineData(AnimationType.None)]
    [InlineData(AnimationType.Sit)]
    public void Play_starts_the_state_of_that_type(AnimationType type)
    {
        using var world = new CartWorld();
        var character = MakeCharacter(world);
        // The character already sits from the start, so it is first moved to None. Without that,
        // the Sit row would pass even if Play did nothing.
        character.Animation!.Play(AnimationType.None);
        world.Host.Step(3);

        character.Animation.Play(type);
        world.Host.Step();

        Assert.Equal(Hashes[(int)type], character.Animation.animator!.currentStateHash);
        Assert.Empty(world.Host.Log.Warnings);
    }

    [Theory]
    [InlineData(AnimationType.Sit)]
    [InlineData((AnimationType)7)]
    public void Play_without_an_animator_only_warns(AnimationType type)
    {
        using var world = new CartWorld();
        // The component sits on a bare object, so it has no animator to drive. Both a valid type
        // and the out-of-range 7 must stop at the same single warning.
        var animation = new GameObject("Figure").AddComponent<CharacterAnimation>();

        animation.Play(type);

        Assert.Equal(["Animator is not assigned."], world.Host.Log.Warnings);
        Assert.Empty(world.Host.Log.Errors);
    }

    [Fact]
    public void A_type_outside_the_enum_warns_and_keeps_the_state()
    {
        using var world = new CartWorld();
        var character = MakeCharacter(world);

        character.Animation!.Play((AnimationType)7);

        Assert.Single(world.Host.Log.Warnings);
        // Index 7 lies past the three hashes, so the call must leave the starting Sit state
        // running.
        Assert.Equal(Hashes[(int)AnimationType.Sit], character.Animation.animator!.currentStateHash);
    }

    [Fact]
    public void Sitting_the_head_moves_and_the_hat_goes_with_it_while_none_holds_still()
    {
        using var world = new CartWorld();
        var character = MakeCharacter(world);
        var head = Bone(character, CharacterBone.Head);
        var hatAnchor = character.Hat!.transform;

        // Samples are 1.1 seconds apart and pair the head's rotation with the hat's position, so a
        // hat that came loose from the head could not pass on rotation alone.
        var sitting = Enumerable.Range(0, 4).Select(_ => { world.Host.RunFor(1.1f); return (head.rotation, hatAnchor.position); }).ToArray();
        character.Animation!.Play(AnimationType.None);
        var resting = Enumerable.Range(0, 3).Select(_ => { world.Host.RunFor(1.1f); return (head.rotation, hatAnchor.position); }).ToArray();

        Assert.Equal(4, sitting.Distinct().Count());
        // Distinct samples could differ by rounding only, so the hat must also travel more than
        // 0.005 units from its first sampled position.
        Assert.True(sitting.Max(p => Vector3.Distance(p.position, sitting[0].position)) > 0.005f);
        Assert.Single(resting.Distinct());
        Assert.Equal(Quaternion.Identity, head.localRotation);
    }

    [Theory]
    [InlineData(AnimationType.Sit)]
    [InlineData(AnimationType.Stand)]
    public void The_feet_rest_on_the_cushion_neither_floating_nor_sunk(AnimationType type)
    {
        using var world = new CartWorld();
        var character = MakeCharacter(world);
        character.Animation!.Play(type);
        var cushionTop = character.transform.parent!.position.Y;

        // Twelve samples a quarter of a second apart follow the pose over three seconds, since a
        // foot may leave the cushion at only one point of the motion.
        for (var i = 0; i < 12; i++)
        {
            world.Host.RunFor(0.25f);
            var lowest = new[] { CharacterBone.LegLeft, CharacterBone.LegRight }.Min(bone => LowestPoint(Bone(character, bone)));
            // The lower of the two legs may sink up to 0.12 below the parent's height or float up
            // to 0.01 above it.
            Assert.InRange(lowest - cushionTop, -0.12f, 0.01f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_bones_wear_the_look_that_is_shown(int look)
    {
        using var world = new CartWorld();
        var character = MakeCharacter(world);

        character.SetSkin(look);

        foreach (var bone in Enum.GetValues<CharacterBone>())
            Assert.Same(CharacterRig.BoneMeshes[look][(int)bone], Bone(character, bone).GetComponent<MeshRenderer>()!.mesh);
    }

    /// <summary>
    /// Mesh vertices are in the bone's local space, so each is transformed to world space before
    /// heights are compared. This way the bone's current rotation counts.
    /// </summary>
    private static float LowestPoint(Transform bone) =>
        bone.GetComponent<MeshRenderer>()!.mesh!.vertices.Min(v => bone.TransformPoint(v).Y);
}
