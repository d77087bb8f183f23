using Hollowgate.Engine.Animation;

namespace Hollowgate.ContentBuild.Clips;

/// <summary>A source of clips alone becomes a <see cref="ClipSet"/>; one that also names a start, a state machine.</summary>
internal sealed class ClipCompiler : ContentCompiler
{
    public override string Folder => "clips";

    public override string[] Extensions => [".yaml"];

    public override void Compile(CompileJob job)
    {
        DataNode source = job.ReadYaml();
        var clips = new ClipReader(source["clips"] ?? DataNode.Map(source.Place));
        if (source.Entries.All(entry => entry.Key == "clips"))
        {
            clips.AddTo(job, job.ContentPath);
            return;
        }

        string clipsPath = job.ContentPath + "#clips";
        new MachineReader(job, source, clips.AddTo(job, clipsPath)).Add(clipsPath);
    }
}
