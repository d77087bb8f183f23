/*
 * Declares the command line with System.CommandLine, checks it, and passes the values to
 * PreviewRun.Run as a PreviewOptions. The option objects double as keys: the validator and the
 * action look values up by them, so a new option has to be declared, listed in the command and
 * copied in the action. Run's result becomes the exit code of the process.
 */
using System.CommandLine;
using Hollowgate.Engine;
using Hollowgate.Preview;

var patterns = new Argument<string[]>("patterns")
{
    Description = "Content paths of templates or sprites, in any case; * stands for anything. Several make a labelled sheet.",
    Arity = ArgumentArity.OneOrMore,
};
var output = new Option<FileInfo>("--output", "-o")
{
    Description = "The PNG to write.",
    DefaultValueFactory = _ => new FileInfo("artifacts/preview.png"),
};
// Overruled by --zoom when both are given.
var size = new Option<int?>("--size") { Description = "The longest side of each picture, in pixels." };
var zoom = new Option<float?>("--zoom") { Description = "A fixed scale in place of a size: 1 is as large as in the game." };
// With --frames 5 and --time 1 the pictures show the moments 0.2, 0.4, 0.6, 0.8 and 1.
var time = new Option<float>("--time") { Description = "Seconds to run before the picture.", DefaultValueFactory = _ => 0.25f };
var frames =
    new Option<int>("--frames") { Description = "Pictures of each, spread over that time.", DefaultValueFactory = _ => 1 };
var clip = new Option<string?>("--clip") { Description = "A clip to play on every clip player that has it." };
// Has no effect on interface templates, nor on templates that bring their own camera.
var yaw = new Option<float>("--yaw") { Description = "Turns world templates, in degrees; 180 faces the camera." };
var pitch = new Option<float>("--pitch") { Description = "How far the camera looks down.", DefaultValueFactory = _ => 55 };
var background = new Option<string?>("--background") { Description = "A colour such as #221a4a." };
var show = new Option<string[]>("--show") { Description = "A child path to activate, or * for all. May be repeated." };
var hide = new Option<string[]>("--hide") { Description = "A child path to deactivate. May be repeated." };
var scripts = new Option<bool>("--scripts") { Description = "Keeps the game's components, most of which need a running game." };
var command = new RootCommand("Draws templates and sprites into a PNG.")
{
    patterns, output, size, zoom, time, frames, clip, yaw, pitch, background, show, hide, scripts,
};
// An error added here keeps the action from running, so a misspelt colour is reported instead of
// being replaced by the default background. An absent option is null and passes.
command.Validators.Add(given =>
{
    if (given.GetValue(background) is { } text && !Color.TryParse(text, out _))
    {
        given.AddError($"'{text}' is not a colour.");
    }
});
// Frames is raised to at least 1, since the studio divides the time by it and a count of 0 would
// give no picture. A background left out becomes null, and the stage then picks one to suit the
// subject.
command.SetAction(given => PreviewRun.Run(given.GetRequiredValue(patterns), given.GetRequiredValue(output), new PreviewOptions
{
    Size = given.GetValue(size),
    Zoom = given.GetValue(zoom),
    Time = given.GetValue(time),
    Frames = Math.Max(1, given.GetValue(frames)),
    Clip = given.GetValue(clip),
    Yaw = given.GetValue(yaw),
    Pitch = given.GetValue(pitch),
    Background = Color.TryParse(given.GetValue(background), out var color) ? color : null,
    Show = given.GetValue(show) ?? [],
    Hide = given.GetValue(hide) ?? [],
    Scripts = given.GetValue(scripts),
}));
return command.Parse(args).Invoke();
