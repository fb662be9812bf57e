/*
 * Checks the picture chooser from the tap on the top bar to the tiles dealt from the choice.
 * OpenChooser writes the saved choice first, because the home screen reads it when it opens, and
 * Choose then taps one of the four toggles. A choice lives in three places that the tests keep
 * apart: the toggles that show it, session.Progress, which changes at once, and Data.json, which
 * changes only with Done.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>The picture chooser on the real home screen, opened from the top bar.</summary>
public sealed class ChooserTests : SceneTest
{
    /// <summary>
    /// Looked up anew at each use, so it still finds the right chooser after a scene has been
    /// loaded again. It throws when no chooser exists.
    /// </summary>
    PictureChooser Chooser => world.Objects.Select(o => o.GetComponent<PictureChooser>()).OfType<PictureChooser>().First();

    int Clicks => audio.Calls.Count(c => c.Contains(SoundPaths.Click));

    /// <summary>
    /// The position in this array is the modeSprite value, so a saved 2 reads false, false, true,
    /// false.
    /// </summary>
    bool[] Switched => Chooser.Toggles.Select(t => t!.IsOn).ToArray();

    /// <summary>The home screen with this choice saved, and the chooser opened from the top bar (the button's click heard).</summary>
    void OpenChooser(int modeSprite)
    {
        files.WriteAllText("/data/Data.json", JsonRecords.Write(new DataSpec { modeSprite = modeSprite }));
        OpenHome();
        // Drops what opening the home screen played, so the count starts with the click of the
        // Pictures button: one after this method, unless a test clears again.
        audio.Calls.Clear();
        TapButton("Pictures");
    }

    void Choose(int index)
    {
        world.Input.TapUI(Chooser.Toggles[index]!);
        Step();
    }

    [Fact]
    public void Opening_it_shows_the_saved_choice_switched_on_and_plays_no_click_of_its_own()
    {
        OpenChooser(2);
        Assert.True(IsShown("Chooser panel"));
        Assert.Equal(new[] { false, false, true, false }, Switched);
        Assert.Equal(1, Clicks); // the button's own
    }

    [Fact]
    public void A_new_choice_clicks_once_and_counts_once_although_the_group_notifies_twice_and_the_chosen_one_does_nothing()
    {
        OpenChooser(1);
        audio.Calls.Clear();
        var notifications = 0;
        // Going from 1 to 3 switches toggle 1 off and toggle 3 on, which makes two notifications.
        // Only one of them may click and set the choice.
        foreach (var toggle in Chooser.Toggles) toggle!.OnValueChanged(_ => notifications++);

        Choose(3);
        Assert.Equal(2, notifications);
        Assert.Equal(1, Clicks);
        Assert.Equal(3, session.Progress.modeSprite);
        Assert.Equal(new[] { false, false, false, true }, Switched);

        // Tapping the toggle that is already on must leave the click count at the one from before.
        Choose(3);
        Assert.Equal(1, Clicks);
        Assert.Equal(3, session.Progress.modeSprite);
    }

    [Fact]
    public void Done_saves_the_choice_and_the_next_level_is_dealt_from_it()
    {
        OpenChooser(1);
        audio.Calls.Clear();
        Choose(3);
        Assert.Contains("\"modeSprite\":1", files.ReadAllText(session.Saved.DataPath)); // a choice alone is not saved
        TapButton("Chooser done");
        Assert.False(IsShown("Chooser panel"));
        Assert.Contains("\"modeSprite\":3", files.ReadAllText(session.Saved.DataPath));
        // The title tiles show the new set at once.
        Assert.All(Enumerable.Range(0, 5), i => Assert.StartsWith("SpriteClassic/02_RoadMap/", Find("Sample picture " + i).GetComponent<UIImage>()!.Sprite!.Name));

        // Choice 3 is followed through to the game: the pack dealt must be one of the travel
        // packs, and each tile's picture must come from the same folder as the samples on the home
        // screen.
        TapButton("Easy track play");
        Step();
        Assert.Contains(session.Pictures.PackName, PictureCatalogue.TravelPacks.Select(p => p.DisplayName));
        Assert.All(Tiles, t => Assert.StartsWith("SpriteClassic/02_RoadMap/", t.PictureSprite!.Name));
    }

    [Fact]
    public void A_choice_not_saved_lasts_the_run_but_not_a_restart()
    {
        OpenChooser(1);
        audio.Calls.Clear();
        Choose(2);
        // Leaves the home screen without Done. The level is still dealt from choice 2, a nature
        // pack, because dealing goes by session.Progress and not by the file.
        Screens.OpenEasyTrack(world);
        Step();
        Step();
        Assert.Contains(session.Pictures.PackName, PictureCatalogue.NaturePacks.Select(p => p.DisplayName));

        Restart(); // the game closed without Done
        OpenHome();
        Assert.Equal(1, session.Progress.modeSprite);
    }

    [Fact]
    public void An_unknown_saved_choice_shows_the_animal_set_it_is_dealt_as_and_the_first_choice_counts()
    {
        // Toggles exist for 0 to 3 only, so 9 is shown as choice 1, while the 9 itself stays in
        // the progress until the player chooses.
        OpenChooser(9);
        Assert.Equal(new[] { false, true, false, false }, Switched);
        Assert.Equal(9, session.Progress.modeSprite); // showing it changes nothing
        Assert.Equal(1, Clicks);
        audio.Calls.Clear();
        Assert.Contains(log.Plain, l => l.Contains("picture choice 9"));
        Choose(0);
        Assert.Equal(0, session.Progress.modeSprite);
        Assert.Equal(1, Clicks);
    }
}
