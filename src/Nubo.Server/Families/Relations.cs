namespace Nubo.Server.Families;

/// <summary>What another player is to the caller. <c>Applicant</c>: they applied to a family of which the caller is an admin.</summary>
enum Relation { Stranger, Applicant, Family, Self }

static class Relations
{
    public static Relation Of(Call call, string playerId) => playerId == call.PlayerId
        ? Relation.Self
        : Family.Of(call.Db, call.PlayerId) switch
        {
            { } family when family.Has(playerId) => Relation.Family,
            { } family when family.HasAdmin(call.PlayerId) && family.HasApplicant(playerId) => Relation.Applicant,
            _ => Relation.Stranger,
        };
}
