namespace Wildmarch.Battle.Entities;

// What a hero carries about: its artifact and brand figures, the places of its companions, and its weapon's muzzles.
public partial class HeroEntity
{
    private const string ARTIFACT_KEY = "artifact_{0}";

    private readonly List<BrandEntity> _brands = [];
    private ArtifactEntity? _artifact;

    public HeroEntity()
    {
        ArtifactPoint = Add(new Node("artifact_point") { Position = new Vector2(3, 6.5f) });
        BrandPoints = Add(new BrandPoints());
        PetPoint = Add(new PetPoint());
        GlowPoint = Add(new GlowPoint());
    }

    public Node ArtifactPoint { get; }
    public BrandPoints BrandPoints { get; }
    public PetPoint PetPoint { get; }
    public GlowPoint GlowPoint { get; }

    /// <summary>The first serves every weapon that no other lists.</summary>
    public List<AttackPointData> AttackPointData { get; } = [];

    public AttackPointData? CurrentAttackPoint { get; private set; }

    /// <summary>The equipped weapon that it attacks with; none for a hero with an attack of its own.</summary>
    public int? WeaponId { get; private set; }

    public Node? ArtifactFirePoint => _artifact?.FirePoint;
    public Node? ArtifactVFXPoint => _artifact?.VfxPoint;

    /// <summary>Lays out the places of its companions and figures for a side that fights from the left or from the right.</summary>
    public void SetSide(bool facesRight)
    {
        var mirror = new Vector2(facesRight ? 1 : -1, 1);
        PetPoint.Scale = GlowPoint.Scale = BrandPoints.Scale = mirror;
        ArtifactPoint.Position = Vector2.Abs(ArtifactPoint.Position) * mirror;
    }

    /// <summary>Shows an artifact in place of the last; an id below 1 stands for none.</summary>
    public void InitArtifact(int artifactId)
    {
        RemoveArtifact();
        if (artifactId > 0)
            _artifact = Summon<ArtifactEntity>(
                string.Format(null, ARTIFACT_KEY, artifactId),
                artifactId,
                ArtifactPoint
            );
    }

    public void InitBrand(IEnumerable<int>? brandHeroIds)
    {
        RemoveBrands();
        var points = BrandPoints.Points;
        foreach (var (index, id) in (brandHeroIds ?? []).Index())
            _brands.Add(Summon<BrandEntity>($"{id}", id, points[index < points.Count ? index : 0]));
    }

    public ArtifactEntity? GetCurrentArtifact() => _artifact;

    public BrandEntity? GetCurrentBrand(int id) => _brands.Find(brand => brand.Id == id);

    /// <summary>There is only one artifact, so its id is not compared.</summary>
    public CharacterSideEntity? GetCurrentSideEntity(int id, CharacterSideEntityType type) =>
        type switch
        {
            CharacterSideEntityType.Artifact => _artifact,
            CharacterSideEntityType.Brand => GetCurrentBrand(id),
            _ => null,
        };

    public Node? GetBrandFirePoint(int brandId) => GetCurrentBrand(brandId)?.FirePoint;

    public Node? GetBrandVFXPoint(int brandId) => GetCurrentBrand(brandId)?.VfxPoint;

    public void PlaySideEntityWeaponAnimation(int id, CharacterSideEntityType type, CharacterWeaponPlayedData data) =>
        GetCurrentSideEntity(id, type)?.PlayWeaponAnimation(data);

    public void StopSideEntityWeaponAnimation(int id, CharacterSideEntityType type) =>
        GetCurrentSideEntity(id, type)?.StopWeaponAnimation();

    public void PlaySideEntitySkillAnimation(int id, CharacterSideEntityType type, CharacterPlayedSkillAction data) =>
        GetCurrentSideEntity(id, type)?.PlaySkillAnimation(data);

    public void StopSideEntitySkillAnimation(int id, CharacterSideEntityType type) =>
        GetCurrentSideEntity(id, type)?.StopSkillAnimation();

    protected override void InitAttackStrategy()
    {
        if (Model.AttackType == AttackType.None)
            ExecuteSetEquipmentAttack();
        else
            base.InitAttackStrategy();
    }

    protected override void UpdateProjectileSpawnPoint(int equipmentId)
    {
        WeaponId = equipmentId > 0 ? equipmentId : null;
        CurrentAttackPoint =
            AttackPointData.Find(point => point.WeaponId.Contains(equipmentId)) ?? AttackPointData.FirstOrDefault();
        if (CurrentAttackPoint is { } chosen)
            AttackStrategy?.UpdateAttackPoint(chosen.ProjectileSpawnPoints);
    }

    private T Summon<T>(string key, int id, Node anchor)
        where T : CharacterSideEntity
    {
        var figure = PoolManager.Instance.Get<T>(key);
        figure.Position = anchor.WorldPosition;
        figure.SetData(id, this);
        return figure;
    }

    private void RemoveArtifact()
    {
        BattleEffects.Remove(_artifact);
        _artifact = null;
    }

    private void RemoveBrands()
    {
        _brands.ForEach(BattleEffects.Remove);
        _brands.Clear();
    }
}
