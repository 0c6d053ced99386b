// Every mesh, in the shadow map and in view. Whatever is linear across a flat face is worked out at its corners.
uniform float time;

vec2 swell(vec2 phase)
{
    vec2 ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (3.0 - 2.0 * ramp);
}

// Rounded patches from 0 to 1 that repeat once a unit.
float patches(vec2 at)
{
    vec2 waves = swell(at + swell(at.yx + vec2(0.3, at.y)) * 0.3);
    return (waves.x + waves.y) * 0.5;
}

#ifndef SHADOW_MAP
noperspective passed vec3 inShade;
noperspective passed vec3 fromSun;
noperspective passed vec3 world;
noperspective passed vec3 inShadowMap;
noperspective passed float opacity;
noperspective passed float footing;
noperspective passed vec3 patternAt;
// Clouds are far wider than any face, so they are worked out at the corners too.
noperspective passed float cloud;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 effects; // texture offset, flash, alpha cut

uniform mat4 toClip;
uniform float sway;

// From -1 to 1 and back once a unit; close enough to a sine, and far cheaper without a graphics card.
vec2 swing(vec2 phase)
{
    vec2 ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

vec3 placed()
{
    vec4 local = vec4(position, 1.0);
    vec3 point = vec3(dot(rowX, local), dot(rowY, local), dot(rowZ, local));
    // Most meshes do not sway: their corners are spared working out the wind.
    if (sway != 0.0)
    {
        vec2 gust = swing(time * vec2(0.27, 0.19) - point.x * vec2(0.035, 0.05) - point.z * vec2(0.03, 0.02));
        point.xz += gust * vec2(1.0, 0.5) * sway * max(point.y - rowY.w, 0.0);
    }
    return point;
}

#ifdef SHADOW_MAP
void main() { gl_Position = toClip * vec4(placed(), 1.0); }
#else
uniform mat4 toShadowMap;
uniform vec3 toSun, toLens;
uniform vec4 sun, ambientAbove, ambientBelow;
uniform float shadowGrain, patternSize, lift;

void main()
{
    world = placed();
    cloud = smoothstep(0.5, 0.8, patches(world.xz * vec2(0.021, 0.017) + time * vec2(-0.012, 0.005)));
    gl_Position = toClip * vec4(world, 1.0);
    gl_Position.z -= lift;

    vec3 paint = color.rgb * tint.rgb;
    // Steep and short of white, or what is struck again and again would lose its colours for good.
    float flash = 0.7 * effects.z * effects.z * effects.z;
    opacity = color.a * tint.a;
#if LIT
    // The cofactors keep a normal upright on a stretched mesh.
    vec3 facing = normal * mat3(cross(rowY.xyz, rowZ.xyz), cross(rowZ.xyz, rowX.xyz), cross(rowX.xyz, rowY.xyz));
    facing *= inversesqrt(max(dot(facing, facing), 1e-30));
    float grazing = 1.0 - abs(dot(facing, toLens));
    vec3 ambient = mix(ambientBelow.rgb, ambientAbove.rgb, facing.y * 0.5 + 0.5) + grazing * grazing * 0.07;
    // Faces and doors are what the player looks at, so whatever stands facing the lens gets a warm fill light.
    ambient += vec3(0.2, 0.15, 0.06) * max(dot(facing.xz, toLens.xz), 0.0) * (1.0 - max(facing.y, 0.0));
    inShade = paint * mix(ambient, vec3(1.0), glow);
    fromSun = paint * sun.rgb * max(dot(facing, toSun), 0.0) * (1.0 - glow) * (1.0 - flash);
    footing = (1.0 - abs(facing.y)) * (1.0 - glow) * 0.2;
    inShadowMap = (toShadowMap * vec4(world + facing * shadowGrain * 1.4, 1.0)).xyz * 0.5 + 0.5;
#else
    inShade = paint;
#endif
    inShade = mix(inShade, vec3(1.0, 0.98, 0.92), flash);

#if defined(PATTERN_SPOT)
    patternAt = position * 2.0;
#elif defined(PATTERN_STRIPES)
    patternAt = vec3(position.x * length(vec3(rowX.x, rowY.x, rowZ.x)) / patternSize + effects.x + effects.y, 0.0, 0.0);
#elif !defined(PATTERN_NONE)
    patternAt = vec3(world.xz / patternSize + effects.xy, effects.w);
#endif
}
#endif

#elif defined(SHADOW_MAP)
void main() { }

#else
uniform sampler2DShadow shadowMap;
uniform vec4 blight;
uniform float clouds, cover;
uniform int circleCount;
uniform vec4 circles[MOST_CIRCLES]; // centre, radius, and 1 for one that heals
uniform vec4 rims[MOST_CIRCLES];
out vec4 result;

const mat2 Askew = mat2(0.23, -0.11, 0.13, 0.31);

float sunlight()
{
#if FINE
    vec2 step = 1.0 / vec2(textureSize(shadowMap, 0));
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += texture(shadowMap, inShadowMap + vec3(vec2(x, y) * step, 0.0));
    return sum / 9.0;
#else
    vec3 apart = vec3(0.35, -0.35, 0.0) / vec3(textureSize(shadowMap, 0), 1.0);
    return (texture(shadowMap, inShadowMap + apart) + texture(shadowMap, inShadowMap - apart)) * 0.5;
#endif
}

vec3 withered(vec3 color, float haze)
{
    float brightness = dot(color, vec3(0.3, 0.59, 0.11));
    return (brightness * 0.84 + 0.1 + haze * 0.09) * blight.rgb + (color - brightness) * 0.03;
}

// A bright line at the edge, in a halo that reaches further inwards and fades up whatever stands in it.
vec3 rimmed(vec3 color, float outside, vec4 rim)
{
    float low = clamp(1.15 - abs(world.y) * 0.7, 0.0, 1.0) * rim.a;
    float halo = max(1.0 - max(outside * 0.7, outside * -0.4), 0.0);
    float line = clamp(1.6 - abs(outside) * 9.0, 0.0, 1.0);
    float shimmer = swell(vec2((world.x + world.z) * 0.09 - time * 0.3)).x;
    color = mix(color, rim.rgb, halo * halo * halo * (0.6 + 0.25 * shimmer) * low);
    return mix(color, rim.rgb * 0.5 + 0.55, line * low);
}

vec3 underCircles(vec3 color, float haze)
{
    float outside = distance(world.xz, circles[0].xy) - circles[0].z;
    float beyondRaid = 1e6;
    vec4 raidRim = vec4(0.0);
#if SEVERAL_CIRCLES
    for (int i = 1; i < circleCount; i++)
    {
        float beyond = distance(world.xz, circles[i].xy) - circles[i].z;
        if (circles[i].w > 0.5)
            outside = min(outside, beyond);
        else if (beyond < beyondRaid)
        {
            beyondRaid = beyond;
            raidRim = rims[i];
        }
    }
#endif
    color = mix(color, withered(color, haze), clamp(max(outside, -beyondRaid) * 5.0 + 0.5, 0.0, 1.0));
    color = rimmed(color, outside, rims[0]);
#if SEVERAL_CIRCLES
    color = rimmed(color, beyondRaid, raidRim);
#endif
    return color;
}

vec4 patterned(vec4 color)
{
#if defined(PATTERN_SPOT)
    float middle = max(1.0 - dot(patternAt, patternAt), 0.0);
    color.a *= middle * middle * (3.0 - 2.0 * middle);
#elif defined(PATTERN_STRIPES)
    color.rgb = mix(color.rgb, vec3(1.0), smoothstep(0.6, 0.7, swell(patternAt.xx).x) * 0.35);
#elif defined(PATTERN_WATER)
    // Two askew layers that never line up bend the rows of waves, and choose which crests foam.
    float broad = patches(mat2(0.071, 0.043, -0.037, 0.093) * world.xz + time * vec2(0.012, 0.02));
    float fine = patches(Askew * world.xz - time * vec2(0.05, 0.03));
    vec2 waves = swell(patternAt.xy * 2.0 + vec2(fine, broad * 1.3 + fine * 0.45) + time * vec2(0.05, 0.16));
    color.rgb *= mix(vec3(0.84, 0.91, 0.96), vec3(1.0), smoothstep(0.44, 0.48, broad * 0.6 + fine * 0.25 + waves.y * 0.15));
    color.rgb = mix(color.rgb, vec3(0.92, 0.98, 1.0), smoothstep(1.33, 1.38, waves.y + fine * 0.4 + waves.x * 0.06) * 0.5);
#elif defined(PATTERN_MIST)
    float thickness = (patches(patternAt.xy) + patches(Askew * world.xz * 0.6)) * 0.5;
    float left = smoothstep(0.0, 0.12, thickness + 0.12 - patternAt.z * 1.12);
#if BLENDED
    color = vec4(color.rgb * (0.85 + thickness * 0.3), color.a * left);
#else
    color.rgb *= 0.78 + left * (0.12 + thickness * 0.2);
#endif
#endif
    return color;
}

void main()
{
    vec4 color = vec4(inShade, opacity);
#if LIT
    color.rgb += fromSun * sunlight() * (1.0 - cloud * clouds);
    color.rgb *= 1.0 - footing * clamp(1.0 - world.y, 0.0, 1.0);
#endif
    color = patterned(color);
#if WITHERED
    color.rgb = withered(color.rgb, cloud);
#elif CIRCLES
    color.rgb = underCircles(color.rgb, cloud);
#endif
#if BLENDED
    result = vec4(color.rgb, cover) * color.a;
#else
    result = vec4(color.rgb, 1.0);
#endif
}
#endif
