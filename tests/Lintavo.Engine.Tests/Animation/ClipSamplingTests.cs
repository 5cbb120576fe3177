/*
 * Tests how animation tracks are sampled and how clips travel to and from JSON. Sampling is
 * checked on a four-key track with mixed interpolation and on a sprite track that can only step.
 * The JSON tests read a document using the various key forms, compare a built clip with its
 * written and re-read copy, and feed in faulty input. Faulty parts are left out without an
 * exception, so the parser gives back a list even for text that isn't JSON.
 */
using System.Numerics;
using Lintavo.Engine.Animation;

namespace Lintavo.Engine.Tests.Animation;

public sealed class ClipSamplingTests
{
    // Keys: 0 → 0 linear, 1 → 10 step, 2 → 20 ease, 3 → 30.
    private static readonly AnimationTrack Track = new AnimationTrack("", AnimatedProperty.Alpha)
        .Add(new Keyframe(1, new Vector4(10, 0, 0, 0), Interpolation.Step))
        .Add(new Keyframe(0, new Vector4(0, 0, 0, 0)))
        .Add(new Keyframe(3, new Vector4(30, 0, 0, 0)))
        .Add(new Keyframe(2, new Vector4(20, 0, 0, 0), Interpolation.EaseInOut));

    /// <summary>
    /// Keys are added out of order, so these values also prove that the track sorts them. A segment
    /// uses the interpolation of the key it starts from: the step key at 1 holds 10 up to 1.999. At
    /// 2.25 the ease is a quarter through and gives 4 * 0.25^3 = 0.0625, hence 20.625. Times
    /// outside the keys take the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]
    [InlineData(1.999f, 10f)]
    [InlineData(2f, 20f)]
    [InlineData(2.25f, 20.625f)]
    [InlineData(2.5f, 25f)]
    [InlineData(2.75f, 29.375f)]
    [InlineData(3f, 30f)]
    [InlineData(9f, 30f)]
    public void SamplesStepLinearAndEaseSegments(float time, float expected) =>
        Assert.Equal(expected, Track.Sample(time).X, 3);

    [Fact]
    public void SpriteTracksStepEvenWhenKeyedLinear()
    {
        // X holds the sprite index. Blending would give 3.6 at 0.9, which names no sprite, so the
        // first key must hold until the second is reached.
        var track = new AnimationTrack("", AnimatedProperty.Sprite)
            .Add(new Keyframe(0, new Vector4(0, 1, 0, 0)))
            .Add(new Keyframe(1, new Vector4(4, 1, 0, 0)));
        Assert.Equal(0f, track.Sample(0.9f).X);
        Assert.Equal(4f, track.Sample(1f).X);
    }

    [Fact]
    public void JsonReadsTheDocumentedForm()
    {
        const string json = """
            {"clips":[{"name":"In","length":0.5,"loop":false,
              "tracks":[{"path":"","property":"scale","keys":[[0,[0,0,1]],[0.5,[1,1,1]]]},
                        {"path":"Body/Lid","property":"color","keys":[[0,"#ff000080"],[0.5,[0,1,0],"step"]]},
                        {"path":"Icon","property":"sprite","keys":[[0,"star_on"],[0.25,2]]}],
              "events":[{"time":0.25,"name":"boom"},{"time":0.1,"name":"SetLevel","int":3,"string":"x","float":1.5}]},
             {"name":"Idle","loop":true,"tracks":[{"property":"rotation","interpolation":"step","keys":[[0,0],[2,90]]}]}]}
            """;
        var clips = AnimationClipJson.Parse(json);

        Assert.Equal(["In", "Idle"], clips.Select(c => c.Name));
        var inClip = clips[0];
        Assert.Equal(0.5f, inClip.Length);
        Assert.False(inClip.Loop);
        // Keys without a named interpolation are linear: halfway, X and Y are 0.5, while Z is 1 at
        // both ends.
        Assert.Equal(new Vector4(0.5f, 0.5f, 1, 0), inClip.Track("", AnimatedProperty.Scale).Sample(0.25f));
        var color = inClip.Track("Body/Lid", AnimatedProperty.Color);
        // The last hex pair is alpha, and 80 in hex is 128. A colour of three numbers, as in the
        // next key, gets an alpha of 1.
        Assert.Equal(new Vector4(1, 0, 0, 128 / 255f), color.Sample(0));
        Assert.Equal(new Vector4(0, 1, 0, 1), color.Sample(0.5f));
        Assert.Equal(["star_on"], inClip.SpriteNames);
        // Y tells the two sprite forms apart: 1 means X points into SpriteNames, and 0 means X is
        // the plain index given in the JSON.
        Assert.Equal(new Vector4(0, 1, 0, 0), inClip.Track("Icon", AnimatedProperty.Sprite).Sample(0));
        Assert.Equal(new Vector4(2, 0, 0, 0), inClip.Track("Icon", AnimatedProperty.Sprite).Sample(0.3f));
        // Events come out in time order, although the document lists the one at 0.25 before the
        // one at 0.1.
        Assert.Equal(["SetLevel", "boom"], inClip.Events.Select(e => e.Name));
        Assert.Equal((3, "x", 1.5f), (inClip.Events[0].IntParameter, inClip.Events[0].StringParameter, inClip.Events[0].FloatParameter));

        var idle = clips[1];
        Assert.True(idle.Loop);
        // With no length in the document, the time of the last key is used.
        Assert.Equal(2f, idle.Length);
        // The step set on the track applies to its keys, since a linear track would give 85.5
        // here. The track names no path and is found under the empty one.
        Assert.Equal(0f, idle.Track("", AnimatedProperty.Rotation).Sample(1.9f).X);
    }

    [Fact]
    public void JsonRoundTripsThroughWrite()
    {
        var clip = new AnimationClipBuilder("Out", 1f, loop: true)
            .Position("A", 0, new Vector3(1, 2, 0))
            .Position("A", 1, new Vector3(3, 4, 0), Interpolation.EaseInOut)
            .Sprite("A", 0.5f, "lid_open")
            .SpriteIndex("A", 0.75f, 1)
            .Active("", 0.9f, false)
            .Event(new AnimationEvent(0.5f, "Say") { StringParameter = "hi" })
            .Build();
        // The clip mixes named and numbered sprites, an eased key and an event with a string, so a
        // form that Write loses shows up in the comparisons below.
        var back = AnimationClipJson.Parse(AnimationClipJson.Write([clip])).Single();

        Assert.Equal((clip.Name, clip.Length, clip.Loop), (back.Name, back.Length, back.Loop));
        Assert.Equal(clip.SpriteNames, back.SpriteNames);
        foreach (var track in clip.Tracks)
        {
            var other = back.Track(track.Path, track.Property);
            Assert.Equal(track.Keys, other.Keys);
        }
        Assert.Equal("hi", back.Events.Single().StringParameter);
    }

    /// <summary>
    /// The first three rows give no clips: text that isn't JSON, no clips list, and a clip without
    /// a name. In the last two the clip survives with one alpha key at time 0, which is why its
    /// length falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 0)]
    [InlineData("""{"nothing":[]}""", 0)]
    [InlineData("""{"clips":[{"length":1}]}""", 0)]
    [InlineData("""{"clips":[{"name":"A","tracks":[{"property":"wobble","keys":[[0,1]]},{"property":"alpha","keys":[[0,1],["x",2],[1,[1,2,3,4,5]]]}]}]}""", 1)]
    [InlineData("""{"clips":[{"name":"A","length":1e400,"tracks":[{"property":"alpha","keys":[[0,1],[1e400,2],[0.5,1e400]]}]}]}""", 1)]
    public void BadInputIsSkippedWithoutThrowing(string json, int clipCount)
    {
        var clips = AnimationClipJson.Parse(json);
        Assert.Equal(clipCount, clips.Count);
        if (clipCount == 1)
        {
            // Unknown tracks and bad or infinite keys go; the good key stays; a bad length falls back to the keys'.
            var track = Assert.Single(clips[0].Tracks);
            Assert.Single(track.Keys);
            Assert.Equal(0f, clips[0].Length);
        }
    }
}
