using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Fight;

/// <summary>The explored skills in a line, each with its value on its corner.</summary>
public sealed class SkillsStrip() : Stack(Axis.Horizontal, spacing: 4)
{
    public void Show(int[] sumSkills, SkillsData skillsData)
    {
        DestroyChildren();
        foreach (var id in SkillsInfo.Skills.Select(skill => skill.Id))
        {
            if (skillsData.Datas.ElementAtOrDefault(id) is not { Explored: true } skill)
                continue;

            var icon = new Image(SkillsIconsData.Icon(id, skill.Upgraded)).Sized(50).At(Anchor.TopLeft);
            // A badge on the icon's corner, outlined so that it reads over the picture.
            var value = Ui.Label($"{sumSkills.ElementAtOrDefault(id)}", Theme.SmallestFont).Outlined().Fitted();
            value.LiesOver = true;
            Add(new Node(icon, value.At(Anchor.BottomRight, 0, -6)).Sized(60));
        }
    }
}
