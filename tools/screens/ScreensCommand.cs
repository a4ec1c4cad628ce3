/*
 * Runs the tours in one or all shipped languages, saves their pictures and prints the faults
 * found. Create declares the options; its action makes one album for each language, has Fill walk
 * the tours into it, and then sums up. The exit code is 1 as soon as there is one fault, so a
 * script can rely on it.
 */
using System.CommandLine;
using QZ.Engine;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Shell;

namespace QZ.Tools.Screens;

/// <summary>The verb "screens": pictures of every screen in every language, checked for what a picture should not show.</summary>
public static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Gets the pictures, as LANGUAGE/NAME.png" };
        var language = new Option<Language?>("--language") { Description = "Only this language", HelpName = "NAME" };
        // The names come from the tours themselves, so a new tour is accepted here at once and a
        // misspelt one is refused while parsing.
        var tour = new Option<string>("--tour") { Description = "Only this area of the game" }
            .AcceptOnlyFromAmong([.. Tour.All.Select(each => each.Name)]);
        var width = new Option<int>("--width") { Description = "Of the window, in pixels", DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { Description = "Of the window, in pixels", DefaultValueFactory = _ => 960 };
        var command = new Command("screens", "Renders every screen and reports clipped text and missing glyphs, sprites and keys.")
        {
            folder, language, tour, width, height,
        };

        command.SetAction(given =>
        {
            // Select is lazy, so ToList is what makes the tours run, once. Without it, the faults
            // and the count of pictures would each walk every tour again.
            var albums = (given.GetValue(language) is { } only ? [only] : GameLanguages.Shipped)
                .Select(each => new Album(given.GetRequiredValue(folder), each, given.GetValue(width), given.GetValue(height)))
                .Select(album => Fill(album, given.GetValue(tour)))
                .ToList();
            var faults = albums.SelectMany(album => album.Faults).ToList();
            faults.ForEach(Console.WriteLine);
            Console.WriteLine($"{albums.Sum(album => album.Count)} pictures, {faults.Count} faults.");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Without a name, all tours run; a name that no tour has leaves the album as it was.
    /// </summary>
    public static Album Fill(Album album, string? onlyTour = null)
    {
        foreach (var tour in Tour.All.Where(tour => onlyTour is null || tour.Name == onlyTour))
        {
            try
            {
                tour.WalkInto(album);
            }
            catch (PlayException error)
            {
                // A sprite that a layout names in vain is logged as an error, and so ends up here too.
                album.Faults.Add($"{album.Language}/{tour.Name}: {error.Message}");
                // The failed tour becomes a fault of the album, and its app is given up before the
                // next tour starts one.
                App.Abandon();
            }
        }

        return album;
    }
}
