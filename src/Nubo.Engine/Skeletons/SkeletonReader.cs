/*
 * Parses a skeleton's text line by line into lists that Read finally hands to SkeletonData.
 * Include cuts each line into words, and ReadLine picks a case by the first word and the number of
 * words. Included files run through the same reader, so they add to the same lists and the same
 * open skin, animation and drawing. Bones and slots must come before the lines that name them,
 * since lookups search only what was read so far.
 */
using System.Globalization;
using SkiaSharp;

namespace Nubo.Engine;

/// <summary>Reads the skeleton file format, which <c>README.md</c> in this folder describes.</summary>
public sealed class SkeletonReader
{
    readonly Func<string, string> readFile;
    readonly List<BoneData> bones = [];
    readonly List<SlotData> slots = [];
    readonly List<Skin> skins = [];
    readonly List<SkeletonAnimation> animations = [];
    readonly ShapeReader shapes = new();
    SKRect bounds;
    Dictionary<string, IReadOnlyList<SkeletonShape>> attachments = [];
    List<BoneTimeline> timelines = [];
    /// <summary>
    /// Takes the words of a shape line, as the latest "shape" or "in" line set it; null before the
    /// first of those.
    /// </summary>
    Action<string[]>? addShape;

    SkeletonReader(Func<string, string> readFile)
    {
        this.readFile = readFile;
        skins.Add(new Skin("default", attachments));
    }

    /// <param name="readFile">Gives the text of <paramref name="name"/> and of the files that it includes.</param>
    /// <exception cref="FormatException">A line is wrong; the message names its file and number.</exception>
    public static SkeletonData Read(string name, Func<string, string> readFile)
    {
        var reader = new SkeletonReader(readFile);
        reader.Include(name);
        return new SkeletonData(reader.bounds, reader.bones, reader.slots, reader.skins, reader.animations);
    }

    internal static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    void Include(string name)
    {
        foreach (var (index, line) in readFile(name).Split('\n').Index())
        {
            var words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            try
            {
                ReadLine(words);
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                throw new FormatException($"{name}, line {index + 1}: {error.Message}", error);
            }
        }
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["include", var name]:
                Include(name);
                break;
            case ["bounds", var x, var y, var width, var height]:
                bounds = SKRect.Create(Number(x), Number(y), Number(width), Number(height));
                break;
            case ["bone", var name, var parent, var x, var y, .. var options]:
                var turn = options is ["turn", var degrees] ? Number(degrees) : 0;
                // A parent of "-" gives -1. Any other is looked up before this bone is added, so a
                // parent's index is lower than its child's.
                bones.Add(new BoneData(name, parent == "-" ? -1 : Bone(parent), new(Number(x), Number(y)), turn, options is ["hidden"]));
                break;
            case ["slot", var name, var bone, .. var options]:
                slots.Add(new SlotData(name, Bone(bone), options is ["mirrored"]));
                break;
            case ["shape", var name]:
                addShape = shapes.Define(name).Add;
                break;
            case ["skin", var name]:
                skins.Add(new Skin(name, attachments = []));
                break;
            case ["in", .. var slotNames]:
                BeginAttachment(slotNames);
                break;
            case ["animation", var duration, .. var name]:
                animations.Add(new SkeletonAnimation(string.Join(' ', name), Number(duration), timelines = []));
                break;
            case ["key", var bone, var channel, .. var keys]:
                // A key written as "time:value" has its own time; plain values spread evenly over
                // the latest animation. With a duration of 2, "0 10 0" gives the times 0, 1 and 2,
                // and a lone value falls at 0.
                timelines.Add(new BoneTimeline(Bone(bone), Enum.Parse<BoneChannel>(channel, ignoreCase: true), Keys(keys)));
                break;
            // Any other line goes to the open shape or drawing. A known word with too few values,
            // such as "bounds 0 0", lands here too.
            default:
                (addShape ?? throw new FormatException($"Unexpected \"{words[0]}\"."))(words);
                break;
        }
    }

    void BeginAttachment(string[] slotNames)
    {
        // The slots named on one line share this list, which is still empty when stored and is
        // filled by the lines that follow.
        var drawing = new List<SkeletonShape>();
        foreach (var name in slotNames)
            attachments[slots.Exists(slot => slot.Name == name) ? name : throw new FormatException($"No slot \"{name}\".")] = drawing;
        addShape = words => shapes.Add(words, drawing);
    }

    (float Time, float Value)[] Keys(string[] keys) =>
    [
        .. keys.Select((key, index) => key.Split(':') is [var time, var value]
            ? (Number(time), Number(value))
            : (animations[^1].Duration * index / Math.Max(1, keys.Length - 1), Number(key))),
    ];

    int Bone(string name) =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw new FormatException($"No bone \"{name}\".");
}
