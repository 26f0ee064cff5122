/*
 * Checks the skin catalog as data, the rider models its templates produce, and the switching of
 * hair, crown and board on them. A skin's id doubles as its list position, and a hair id also
 * picks the variant at that place in a model's hair list. DressCharacter ties these together by
 * putting a model under a holder and applying the chosen hair and board. The dressing tests create
 * a game manager holding the catalog first.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

public class SkinCatalogTests
{
    [Fact]
    public void Ids_are_positions_and_every_skin_has_its_picture_and_models()
    {
        WorldFixture.Host();
        var catalog = SkinCatalog.Create();

        Assert.True(catalog.listHairSkins.Count >= 5);
        Assert.Equal(6, catalog.listCharacterSkins.Count);
        Assert.Equal(6, catalog.listBoardSkins.Count);
        // Ids must run 0, 1, 2 and so on in list order; inserting a skin in the middle without
        // renumbering fails here.
        Assert.Equal(Enumerable.Range(0, catalog.listHairSkins.Count), catalog.listHairSkins.Select(s => s.id));
        Assert.Equal(Enumerable.Range(0, 6), catalog.listCharacterSkins.Select(s => s.id));
        Assert.Equal(Enumerable.Range(0, 6), catalog.listBoardSkins.Select(s => s.id));

        var pictures = catalog.listHairSkins.Select(s => s.skinImage).Concat(catalog.listBoardSkins.Select(s => s.skinImage)).ToList();
        // Each picture needs at least one non-zero byte, so an allocated but unpainted image
        // fails.
        Assert.All(pictures, p =>
        {
            Assert.Equal(SpriteKind.Texture, p.Kind);
            Assert.NotNull(p.Pixels);
            Assert.Contains(p.Pixels!, b => b != 0);
        });
        // Arrays compare by reference, so the pixels are turned into strings to let Distinct
        // compare their content.
        Assert.Equal(pictures.Count, pictures.Select(p => Convert.ToBase64String(p.Pixels!)).Distinct().Count());
        Assert.Equal(6, catalog.listBoardSkins.Select(b => b.material.Color).Distinct().Count());

        foreach (var skin in catalog.listCharacterSkins)
        {
            var model = Template.Instantiate(skin.skinTemplate);
            var look = model.GetComponent<CharacterHairSkin>()!;
            Assert.NotNull(look.boardMaterial);
            Assert.NotNull(model.GetComponent<Animator>());
            Assert.NotNull(model.GetComponent<RiderPose>());
            Assert.False(look.crown!.ActiveSelf);
            var hair = look.GetHairSkins();
            // Characters 0 to 2 carry one variant for every hair skin in the catalog; 3 to 5 have
            // none.
            if (skin.id <= 2)
            {
                Assert.Equal(catalog.listHairSkins.Count, hair.Count);
                Assert.Equal(hair.Count, hair.Distinct().Count());
                // The hair references must point into this copy; if they still led to the
                // template, choosing hair would not change the model on screen.
                Assert.All(hair, h => Assert.True(h.Transform.IsChildOf(model.Transform)));
            }
            else
            {
                Assert.Empty(hair);
            }
            var preview = Template.Instantiate(skin.skinInShop);
            Assert.True(preview.Transform.LocalScale.X < 1f);
        }
    }

    [Fact]
    public void Lookups_find_by_id_and_answer_none_for_unknown_ids()
    {
        var catalog = SkinCatalog.Create();
        Assert.Same(catalog.listBoardSkins[4], catalog.GetBoardSkin(4));
        Assert.Same(catalog.listCharacterSkins[5], catalog.GetCharacterSkin(5));
        Assert.Same(catalog.listHairSkins[0], catalog.GetHairSkin(0));
        // The ids are 0 to 5, so 6 is the first past the end and -1 the first before the start;
        // both must give null instead of throwing.
        Assert.Null(catalog.GetBoardSkin(6));
        Assert.Null(catalog.GetBoardSkin(-1));
        Assert.Null(catalog.GetCharacterSkin(99));
        Assert.Null(catalog.GetHairSkin(catalog.listHairSkins.Count));
    }

    [Fact]
    public void Choosing_hair_leaves_exactly_that_variant_showing()
    {
        WorldFixture.Host();
        // A model with five variants, as the rules describe, and the real models with six.
        var fixture = new SceneObject("Model").AddComponent<CharacterHairSkin>();
        for (int i = 0; i < 5; i++) fixture.listHairSkin.Add(new SceneObject("Hair" + i));
        fixture.setHairSkin(2);
        Assert.Equal([false, false, true, false, false], fixture.listHairSkin.Select(h => h.ActiveSelf));

        var real = RiderModels.BuildCharacter(1).GetComponent<CharacterHairSkin>()!;
        // Two choices in a row, since the second must also hide what the first one showed.
        real.setHairSkin(4);
        real.setHairSkin(2);
        Assert.Equal([2], real.listHairSkin.Select((h, i) => (h, i)).Where(x => x.h.ActiveSelf).Select(x => x.i));
    }

    [Fact]
    public void Hiding_a_hidden_crown_changes_nothing_and_showing_it_shows_only_the_crown()
    {
        WorldFixture.Host();
        var look = RiderModels.BuildCharacter(0).GetComponent<CharacterHairSkin>()!;
        // Inactive renderers are included so hidden parts are compared too, and the list keeps its
        // length whatever is showing.
        var before = look.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SceneObject.ActiveSelf).ToList();

        look.SetActiveCrown(false);
        Assert.Equal(before, look.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SceneObject.ActiveSelf));

        look.SetActiveCrown(true);
        // Active in the hierarchy needs every parent active as well, so this is stricter than
        // checking the crown's own flag.
        Assert.True(look.crown!.ActiveInHierarchy);
        look.SetActiveCrown(false);
        Assert.False(look.crown.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(5, 1, 2)]
    public void Dressing_a_character_without_hair_keeps_its_look_and_still_paints_the_board(int character, int hair, int board)
    {
        WorldFixture.Host();
        var catalog = SkinCatalog.Create();
        WorldFixture.Manager(catalog);
        var holder = new SceneObject("ModelHolder");

        // These characters have no variants, so the requested hair id must be ignored without an
        // error while the board is still painted.
        var look = catalog.DressCharacter(holder.Transform, character, hair, board);

        Assert.Same(holder.Transform, look.Transform.Parent);
        Assert.Empty(look.GetHairSkins());
        // The board must use the catalog's own material object, not an equal copy.
        Assert.Same(catalog.GetBoardSkin(board)!.material, look.boardMaterial!.Material);
    }

    [Fact]
    public void Dressing_a_haired_character_shows_the_chosen_hair_and_board()
    {
        WorldFixture.Host();
        var catalog = SkinCatalog.Create();
        WorldFixture.Manager(catalog);

        var look = catalog.DressCharacter(new SceneObject("ModelHolder").Transform, 2, 5, 3);

        Assert.Equal([5], look.listHairSkin.Select((h, i) => (h, i)).Where(x => x.h.ActiveSelf).Select(x => x.i));
        Assert.Same(catalog.GetBoardSkin(3)!.material, look.boardMaterial!.Material);
    }

    [Fact]
    public void Rider_models_stay_within_the_triangle_budget()
    {
        WorldFixture.Host();
        // The six characters are built one at a time as the loop reaches them, but the special
        // model is built at once, as an argument to Append.
        var models = Enumerable.Range(0, 6).Select(RiderModels.BuildCharacter).Append(RiderModels.BuildSpecial().Model);
        foreach (var model in models)
        {
            var look = model.GetComponent<CharacterHairSkin>()!;
            // The crown is shown before counting because the renderer search below leaves out
            // inactive objects.
            look.SetActiveCrown(true);
            // Everything drawn at once: body, the heaviest hair variant and the crown.
            int body = model.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.Indices.Length / 3);
            // Characters without hair give an empty sequence, on which Max would throw; the
            // default of 0 prevents that.
            int heaviestHair = look.listHairSkin.Select(h => h.GetComponent<MeshRenderer>()!.Mesh!.Indices.Length / 3).DefaultIfEmpty(0).Max();
            int activeHair = look.listHairSkin.Where(h => h.ActiveSelf).Sum(h => h.GetComponent<MeshRenderer>()!.Mesh!.Indices.Length / 3);
            // Swaps the hair now showing for the heaviest one: 500 triangles including 40 of
            // active hair, with a heaviest variant of 70, counts as 530.
            Assert.InRange(body - activeHair + heaviestHair, 150, 600);
        }
    }
}
